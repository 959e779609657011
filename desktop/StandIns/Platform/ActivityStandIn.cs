namespace Tolvo.Desktop.StandIns;

/// <summary>The activity of a device without a pen, on which no touch is taken for a palm.</summary>
[StandIn(DeviceBridge.ActivityClassName)]
public sealed class ActivityStandIn
{
    public object? MTouchEventProxy { get; set; }
    public float MStylusTilt { get; set; }
    public float MStylusOrientation { get; set; }
    public float MStylusPositionX { get; set; }
    public float MStylusPositionY { get; set; }
    public float MStylusPressure { get; set; }

    public ApplicationInfoStandIn GetApplicationInfo() => new();

    public void ResetStylus() => MStylusTilt = MStylusOrientation = MStylusPositionX = MStylusPositionY = MStylusPressure = 0f;

    /// <param name="nonRoot">Whether any activity of the task may ask; a window has only the one.</param>
    public bool MoveTaskToBack(bool nonRoot)
    {
        Application.Minimize();
        return true;
    }
}
