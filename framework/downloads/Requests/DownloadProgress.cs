namespace Tolvo.Downloads.Requests;

/// <summary>The ends of a download's progress.</summary>
public static class DownloadProgress
{
    /// <summary>Progress not known.</summary>
    public const float None = -1f;
    /// <summary>The whole file is here.</summary>
    public const float Max = 1f;
}
