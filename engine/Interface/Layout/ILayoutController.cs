namespace Tolvo.Engine;

/// <summary>Something that sizes and places rectangles: its children (a group) or its own (a fitter).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller that places its children; it runs before the children's own controllers.</summary>
public interface ILayoutGroup : ILayoutController;

/// <summary>A controller that sizes its own rectangle.</summary>
public interface ILayoutSelfController : ILayoutController;

/// <summary>A layout element that layouts leave out.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
