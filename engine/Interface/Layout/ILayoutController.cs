namespace Tolvo.Engine;

/// <summary>Something that sizes and places rectangles: its children (a group) or its own (a fitter).</summary>
public interface ILayoutController
{
    /// <summary>Sizes and places along the width; widths are set before heights are worked out.</summary>
    void SetLayoutHorizontal();

    /// <summary>Sizes and places along the height, once the widths are set.</summary>
    void SetLayoutVertical();
}

/// <summary>A controller that places its children; it runs before the children's own controllers.</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>A controller that sizes its own rectangle.</summary>
public interface ILayoutSelfController : ILayoutController;

/// <summary>A layout element that layouts leave out.</summary>
public interface ILayoutIgnorer
{
    /// <summary>Whether the layout around it leaves the object out.</summary>
    bool IgnoreLayout { get; }
}
