namespace Tolvo.Engine;

/// <summary>The hooks that the frame loop calls on components.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    FirstFrame = 1,
    Frame = 2,
    LateFrame = 4,
}
