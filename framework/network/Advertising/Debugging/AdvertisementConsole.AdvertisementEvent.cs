namespace Tolvo.Advertising.Debugging;

public sealed partial class AdvertisementConsole
{
    /// <summary>One line of the console, with the row that shows it on the canvas once a refresh has made one.</summary>
    public record struct AdvertisementEvent(string log, eLevel level, SceneObject? logObject);
}
