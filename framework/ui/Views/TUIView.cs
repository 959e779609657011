using Tolvo.Core;
using Tolvo.Flow;

namespace Tolvo.UI.Views;

/// <summary>
/// The view of a screen built from toolkit controls: it takes touches only between being opened (or regaining focus) and
/// losing focus, and gives its style to every stylable control below it.
/// </summary>
public abstract class TUIView : View
{
    /// <summary>The parameter with the screen's style, or the resource path of one.</summary>
    public const string StyleParam = "STYLE";
    /// <summary>The parameter that, when true, destroys the canvas's camera.</summary>
    public const string DisableCameraParam = "DISABLE_CAMERA";
    /// <summary>The parameter with the name of the canvas's render mode.</summary>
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

    /// <summary>The screen's canvas.</summary>
    protected TUICanvas? Canvas => _canvas;

    /// <summary>Switches an event system's object on or off, when there is one.</summary>
    public static void SetEventSystemActive(TUIEventSystem? eventSystem, bool active)
    {
        if (eventSystem.Exists())
        {
            eventSystem.SceneObject.SetActive(active);
        }
    }

    /// <summary>Lets touches reach a canvas or not, when there is one.</summary>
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

    /// <summary>Styles the screen from its parameter, the app's style or the default, and applies canvas parameters.</summary>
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

    /// <summary>Lets touches reach the screen.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        SetTouchable(true);
    }

    /// <summary>Lets touches reach the screen again.</summary>
    public override void OnFocusGain()
    {
        SetTouchable(true);
        base.OnFocusGain();
    }

    /// <summary>Keeps touches from the screen while it is covered.</summary>
    public override void OnFocusLost()
    {
        SetTouchable(false);
        base.OnFocusLost();
    }

    /// <summary>Starts with its event system off, until the screen opens.</summary>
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
