using System.Text.RegularExpressions;
using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>
/// A block of text in which a line may stand for a picture, written as an image tag naming it. Each line becomes a pooled
/// text or image child, laid out by the layout of its object.
/// </summary>
public partial class TUITextContent : UIBehaviour
{
    [Saved] private TextAnchor _textAlignment = TextAnchor.MiddleCenter;
    [Saved] private FontData _fontData = FontData.Default;
    [Saved] private TUIImagePool? _imagePool;
    [Saved] private TUITextPool? _textPool;
    private CanvasElementEvents? _canvasElementEvents;

    /// <summary>Raised when the canvas has laid the children out.</summary>
    public event Action? LayoutCompleted;

    /// <summary>Rebuilds the children from a text, one line each.</summary>
    public string Value
    {
        set => SetContent(value);
    }

    /// <summary>Gives the text children their font settings, with the block's alignment.</summary>
    public void SetFontData(FontData fontData)
    {
        _fontData = fontData;
        if (_textPool.Exists())
        {
            _fontData.Alignment = _textAlignment;
            _textPool.FontData = _fontData;
        }
    }

    /// <summary>Puts the block's alignment back into its font settings.</summary>
    public void ResetFontAlignment() => _fontData.Alignment = _textAlignment;

    /// <summary>Rebuilds the children from a text, one line each.</summary>
    public void SetContent(string? value)
    {
        foreach (var tag in SceneObject.GetComponentsInChildren<SceneObjectPoolTag>(includeInactive: true))
        {
            if (tag.SceneObject != SceneObject)
            {
                tag.Release();
            }
        }

        if (!string.IsNullOrEmpty(value))
        {
            foreach (var line in value.Split('\n'))
            {
                AddLine(line);
            }
        }

        _canvasElementEvents?.ForceRebuild();
    }

    /// <summary>A sprite of a whole texture by resource path, the file's extension left off; none when there is none.</summary>
    internal static Sprite? LoadImage(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        var name = Path.GetFileNameWithoutExtension(path);
        var folder = Path.GetDirectoryName(path);
        var texture = Resources.Load<Texture>(string.IsNullOrEmpty(folder) ? name : $"{folder}/{name}");
        return texture is null ? null : new Sprite { Texture = texture, Pivot = new Vector2(0.5f), Name = name };
    }

    /// <summary>Finds the canvas events, adding them when missing, and hands the text pool its font settings.</summary>
    protected override void OnCreate()
    {
        _canvasElementEvents = GetComponent<CanvasElementEvents>() ?? SceneObject.AddComponent<CanvasElementEvents>();
        SetFontData(_fontData);
    }

    /// <summary>Starts passing the canvas's layouts on.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (_canvasElementEvents is not null)
        {
            _canvasElementEvents.LayoutCompleted += RaiseLayoutCompleted;
        }
    }

    /// <summary>Stops passing the canvas's layouts on.</summary>
    protected override void OnDisable()
    {
        if (_canvasElementEvents is not null)
        {
            _canvasElementEvents.LayoutCompleted -= RaiseLayoutCompleted;
        }

        base.OnDisable();
    }

    [GeneratedRegex("<img src=['\"](?<src>[^\"']*)?[\"']\\s*/>", RegexOptions.IgnoreCase)]
    private static partial Regex ImagePattern();

    private void AddLine(string line)
    {
        if (ImagePattern().Match(line) is { Success: true } match)
        {
            if (LoadImage(match.Groups["src"].Value) is { } sprite && _imagePool.Exists())
            {
                var child = _imagePool.Get();
                child.Name = sprite.Name;
                child.Transform.SetParent(Transform, keepWorldPose: false);
                child.GetComponent<TUIImage>()!.Sprite = sprite;
            }

            return;
        }

        if (_textPool.Exists())
        {
            var child = _textPool.Get();
            child.Transform.SetParent(Transform, keepWorldPose: false);
            child.GetComponent<TUIText>()!.SetValue(line);
        }
    }

    private void RaiseLayoutCompleted() => LayoutCompleted?.Invoke();
}
