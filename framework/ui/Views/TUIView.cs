using Tolvo.Core;
using Tolvo.Flow;

namespace Tolvo.UI.Views;

/// <summary>
/// The view of a screen built from toolkit controls: it takes touches only between being opened (or regaining focus) and
/// losing focus, and gives its style to every stylable control below it.
/// </summary>
public abstract class TUIView : View
{
    public const string StyleParam = "STYLE";
    public const string DisableCameraParam = "DISABLE_CAMERA";
    public const string CanvasRenderModeParam = "CANVAS_RENDER_MODE";
    private const string DefaultStylePath = "UI/Styles/DefaultStyle";

    [Saved] private TUIStyleResource? _style;
    [Saved] private TUICanvas? _canvas;
    [Saved] private TUIEventSystem? _eventSystem;

    /// <summary>Reading gives the style the screen was loaded with; writing applies another without keeping it.</summary>
    public TUIStyleResource? Style
    {
        get => _style;
        set => SetStyle(value);
    }

    protected TUICanvas? Canvas => _canvas;

    public static void SetEventSystemActive(TUIEventSystem? eventSystem, bool active)
    {
        if (eventSystem.Exists())
        {
            eventSystem.SceneObject.SetActive(active);
        }
    }

    public static void SetCanvasTouchable(TUICanvas? canvas, bool touchable)
    {
        if (canvas.Exists())
        {
            canvas.IsTouchable = touchable;
        }
    }

    /// <summary>Gives a style to every stylable component below the screen, inactive ones too.</summary>
    public void SetStyle(TUIStyleResource? style)
    {
        if (style is null)
        {
            return;
        }

        foreach (var stylable in SceneObject.GetComponentsInChildren<ITUIStylable<TUIStyleResource>>(includeInactive: true))
        {
            if (!ReferenceEquals(stylable, this))
            {
                stylable.Style = style;
            }
        }
    }

    /// <summary>The screen's parameter under the key; the default when it is absent, and a cast error when of another type.</summary>
    public T? GetParameterValue<T>(string key) =>
        string.IsNullOrEmpty(key) || Parameters is null || !Parameters.TryGetValue(key, out var value) ? default : (T?)value;

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        _style = ResolveStyle(parameters?.GetValueOrDefault(StyleParam));
        if (_style is not null)
        {
            SetStyle(_style);
        }

        if (parameters is not null && _canvas.Exists())
        {
            if (parameters.ContainsKey(DisableCameraParam) && ((System.Collections.IDictionary)parameters).GetValue<bool>(DisableCameraParam))
            {
                _canvas.DestroyCamera();
            }

            if (parameters.GetValueOrDefault(CanvasRenderModeParam) is string { Length: > 0 } mode)
            {
                _canvas.SetRenderMode(Enum.Parse<RenderMode>(mode));
            }
        }
    }

    public override void OnViewOpened()
    {
        base.OnViewOpened();
        SetTouchable(true);
    }

    public override void OnFocusGain()
    {
        SetTouchable(true);
        base.OnFocusGain();
    }

    public override void OnFocusLost()
    {
        SetTouchable(false);
        base.OnFocusLost();
    }

    protected override void OnCreate()
    {
        SetEventSystemActive(_eventSystem, false);
        base.OnCreate();
    }

    /// <summary>A path or a style from the parameter, then the app's style, then the default one.</summary>
    private static TUIStyleResource? ResolveStyle(object? value)
    {
        var style = value switch
        {
            string { Length: > 0 } path => Load(path),
            TUIStyleResource given => given,
            _ => null,
        };
        return style ?? TUIStyle.Instance?.Style ?? Resources.Load<TUIStyleResource>(DefaultStylePath);
    }

    private static TUIStyleResource? Load(string path)
    {
        var style = Resources.Load<TUIStyleResource>(path);
        if (style is null)
        {
            Detolvo.LogWarning($"Failed to load TUIResource: \"{path}\".");
        }

        return style;
    }

    private void SetTouchable(bool touchable)
    {
        SetCanvasTouchable(_canvas, touchable);
        SetEventSystemActive(_eventSystem, touchable);
    }
}
