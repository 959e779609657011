namespace SundrelQuest.Tools.Autoplay;

/// <summary>A minute of play that moved nothing on: where the robot was, what it saw, and what it was doing.</summary>
/// <param name="State">The states of the screen's parts, as the robot read them.</param>
/// <param name="Shot">The screenshot's file, when screenshots are saved.</param>
internal sealed record Stall(double GameSecond, string Screen, string Doing, string State, string? Shot);
