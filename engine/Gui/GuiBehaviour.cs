namespace Tolvo.Engine;

/// <summary>A component that draws with <see cref="Gui"/> in each frame's GUI pass while it is enabled.</summary>
public abstract class GuiBehaviour : Component
{
    internal static List<GuiBehaviour> Live { get; } = [];

    /// <summary>
    /// Whether it stands over every other GUI component now: it is drawn after them all, and while it does they get
    /// neither the pointer nor the keyboard, so that a tap on it never reaches what lies drawn beneath.
    /// </summary>
    protected internal virtual bool IsModal => false;

    /// <summary>Draws and handles this frame's controls; called once a frame, after the late hooks.</summary>
    protected internal abstract void OnGui();

    /// <summary>Joins the GUI pass from this frame on.</summary>
    protected override void OnEnable() => Live.Add(this);

    /// <summary>Leaves the GUI pass.</summary>
    protected override void OnDisable() => Live.Remove(this);
}
