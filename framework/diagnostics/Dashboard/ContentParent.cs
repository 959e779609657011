namespace Tolvo.Debugging.Dashboard;

/// <summary>The place in the window where tabs put their content, drawn top to bottom in the order it arrived.</summary>
public sealed class ContentParent
{
    private readonly List<IContentView> _children = [];

    /// <summary>What is drawn, top to bottom.</summary>
    public IReadOnlyList<IContentView> Children => _children;

    /// <summary>
    /// The same place as a rectangle of the dashboard's canvas, for tabs that show scene objects of their own; what
    /// arrives here is drawn over the window and takes the pointer there.
    /// </summary>
    public RectTransform? SceneArea { get; set; }

    /// <summary>Whether some tab has put scene objects in the area.</summary>
    public bool HoldsSceneContent => SceneArea is { ChildCount: > 0 };

    /// <summary>Puts the view at the bottom.</summary>
    public void Add(IContentView view) => _children.Add(view);

    /// <summary>Takes the view out; nothing when it is not there.</summary>
    public void Remove(IContentView view) => _children.Remove(view);

    /// <summary>Takes every view out, as when the dashboard changes tab.</summary>
    public void Clear() => _children.Clear();

    /// <summary>Draws every child, one under the other.</summary>
    public void Draw(float width)
    {
        // A copy, as a child's control may unload others.
        foreach (var child in _children.ToArray())
        {
            child.Draw(width);
        }
    }
}
