namespace Tolvo.UI;

/// <summary>The kinds of layout components that a finalizer switches off.</summary>
[Flags]
public enum LayoutComponentMask
{
    /// <summary>Aspect ratio fitters.</summary>
    AspectRatioFitter = 1,
    /// <summary>Canvas scalers; the finalizer leaves them on.</summary>
    CanvasScalar = 2,
    /// <summary>Content size fitters.</summary>
    ContentSizeFitter = 4,
    /// <summary>Layout elements.</summary>
    LayoutElement = 8,
    /// <summary>Layout groups.</summary>
    LayoutGroup = 16,
    /// <summary>Every kind.</summary>
    Default = 2147483647,
}
