namespace Tolvo.Engine;

/// <summary>The stages of bringing a canvas up to date, in the order they run.</summary>
public enum CanvasUpdate
{
    Prelayout,
    Layout,
    PostLayout,
    PreRender,
}
