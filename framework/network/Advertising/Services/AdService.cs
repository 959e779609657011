namespace Tolvo.Advertising.Services;

/// <summary>The coordinator's record of one registered placement service.</summary>
public sealed class AdService
{
    /// <summary>A record of no service, with nothing set.</summary>
    public AdService()
    {
    }

    /// <summary>The record of a service registered under its name, with its status listener.</summary>
    public AdService(string serviceName, AdWrapper advertisement, AdStatusListener status, int priority) =>
        (ServiceName, Advertisement, Listener, Priority) = (serviceName, advertisement, status, priority);

    /// <summary>The service's rank; every service is registered at 0, and the list's order decides.</summary>
    public int Priority { get; }

    /// <summary>The service itself, or null in an empty record.</summary>
    public AdWrapper? Advertisement { get; }

    /// <summary>The service's status channel and time limit, or null in an empty record.</summary>
    public AdStatusListener? Listener { get; }

    /// <summary>The upper-case name the service is registered under, or null in an empty record.</summary>
    public string? ServiceName { get; }

    /// <summary>Where and when a service last showed a placement.</summary>
    /// <remarks>
    /// Every record starts from <see cref="Empty"/> and so shares its list of served locations: a placement shown by
    /// any service is recorded in the same list.
    /// </remarks>
    public record struct Info(LinkedList<string> LocationsServed, string LastShownLocation, double LastShownTime, string ServiceName)
    {
        private static readonly LinkedList<string> s_sharedLocations = new([AdStatusListener.DefaultServiceName]);

        /// <summary>A record of no placement yet, sharing the one list of served locations.</summary>
        public static Info Empty => new(s_sharedLocations, "", 0, "");
    }
}
