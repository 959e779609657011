using Tolvo.Advertising.Debugging;

namespace Tolvo.Advertising.Services;

/// <summary>The requests waiting for the coordinator, first come first served.</summary>
public static class AdRequestQueue
{
    private static readonly Queue<AdRequest> m_RequestQueue = new();

    /// <summary>Puts a request at the back of the queue.</summary>
    public static void Add(AdRequest request)
    {
        AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.INFO, "Added Request to queue: " + request.Type);
        m_RequestQueue.Enqueue(request);
    }

    /// <summary>The oldest request, or null when none waits.</summary>
    public static AdRequest? Get() => m_RequestQueue.TryDequeue(out var request) ? request : null;
}
