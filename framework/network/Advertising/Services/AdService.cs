namespace Tolvo.Advertising.Services;

/// <summary>The coordinator's record of one registered placement service.</summary>
public sealed class AdService
{
    public AdService()
    {
    }

    public AdService(string serviceName, AdWrapper advertisement, AdStatusListener status, int priority) =>
        (ServiceName, Advertisement, Listener, Priority) = (serviceName, advertisement, status, priority);

    public int Priority { get; }

    public AdWrapper? Advertisement { get; }

    public AdStatusListener? Listener { get; }

    public string? ServiceName { get; }

    /// <summary>Where and when a service last showed a placement.</summary>
    /// <remarks>
    /// Every record starts from <see cref="Empty"/> and so shares its list of served locations: a placement shown by
    /// any service is recorded in the same list.
    /// </remarks>
    public record struct Info(LinkedList<string> LocationsServed, string LastShownLocation, double LastShownTime, string ServiceName)
    {
        private static readonly LinkedList<string> s_sharedLocations = new([AdStatusListener.DefaultServiceName]);

        public static Info Empty => new(s_sharedLocations, "", 0, "");
    }
}
