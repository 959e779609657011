namespace Tolvo.UI;

/// <summary>The kinds of layout components that a finalizer switches off.</summary>
[Flags]
public enum LayoutComponentMask
{
    AspectRatioFitter = 1,
    CanvasScalar = 2,
    ContentSizeFitter = 4,
    LayoutElement = 8,
    LayoutGroup = 16,
    Default = 2147483647,
}
