namespace Tolvo.Desktop.StandIns;

/// <summary>What the activity knows about the installed app.</summary>
public sealed class ApplicationInfoStandIn
{
    public string DataDir => Application.PersistentDataPath;
}
