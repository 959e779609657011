namespace Tolvo.Desktop.StandIns;

/// <summary>A window stands like a phone turned a quarter to the left.</summary>
[StandIn("com.tolvo.platforms.android.AndroidDisplay")]
public sealed class DisplayStandIn
{
    public int GetDisplaySurfaceRotation() => 1;
}
