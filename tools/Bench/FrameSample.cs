namespace SundrelQuest.Tools.Bench;

/// <summary>What one frame of the game cost, measured apart from the robot that played it.</summary>
/// <param name="DrawMs">The drawing of the frame; none for a frame that was only stepped.</param>
/// <param name="BareMs">The bare loop's frame drawn just after it; none when the frame was not drawn.</param>
/// <param name="Bytes">Allocated by the step and the drawing together.</param>
internal readonly record struct FrameSample(
    int Frame, string Scene, bool IsLoading, double LogicMs, double? DrawMs, double? BareMs, long Bytes);
