namespace Tolvo.Debugging.Dashboard;

/// <summary>The controls of a tab's content, with the handlers that its tab subscribes.</summary>
public abstract class TabLayout : IContentView
{
    /// <summary>Draws the controls at the content's width, in dashboard units.</summary>
    public abstract void Draw(float width);

    /// <summary>Drops the handlers and whatever the layout made, once it has left the window.</summary>
    public virtual void Release()
    {
    }
}
