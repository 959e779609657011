namespace Tolvo.Desktop.StandIns;

/// <summary>The system's release, with a point in it so that it reads as a version.</summary>
[StandIn("android.os.Build$VERSION")]
public sealed class SystemVersionStandIn
{
    public string Release => DeviceInfo.SystemVersion.ToString();
}
