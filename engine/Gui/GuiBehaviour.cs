namespace Tolvo.Engine;

/// <summary>A component that draws with <see cref="Gui"/> in each frame's GUI pass while it is enabled.</summary>
public abstract class GuiBehaviour : Component
{
    internal static List<GuiBehaviour> Live { get; } = [];

    /// <summary>Draws and handles this frame's controls; called once a frame, after the late hooks.</summary>
    protected internal abstract void OnGui();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
