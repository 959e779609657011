namespace Tolvo.Engine;

/// <summary>The one way out to the browser or the mail program. Addresses may come from remote configuration.</summary>
public static class UrlOpener
{
    /// <summary>Hands a checked address to the system. Nothing opens until the host sets it.</summary>
    public static Action<Uri>? Launcher { get; set; }

    /// <summary>Opens a web or mail address; anything else is logged and refused.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Refused to open '{url}': only web and mail addresses are allowed.");
            return false;
        }

        Guarded.Raise(Launcher, uri);
        MainThread.Post(LeaveAndReturn);
        return true;
    }

    // On a phone the browser covers the app, and whatever paused itself for the link waits for the return.
    private static void LeaveAndReturn()
    {
        if (!Application.IsPaused)
        {
            Runtime.SetPaused(true);
            Runtime.SetPaused(false);
        }
    }
}
