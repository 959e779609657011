namespace Tolvo.Engine;

/// <summary>The stages of bringing a canvas up to date, in the order they run.</summary>
public enum CanvasUpdate
{
    /// <summary>Before layout, as for sizes that layout reads.</summary>
    Prelayout,
    /// <summary>Layout: sizes and places.</summary>
    Layout,
    /// <summary>After layout, as for what hangs on the laid-out rectangles.</summary>
    PostLayout,
    /// <summary>Rebuilding graphics for drawing.</summary>
    PreRender,
}
