namespace Tolvo.Downloads.Requests;

/// <summary>The ends of a download's progress.</summary>
public static class DownloadProgress
{
    public const float None = -1f;
    public const float Max = 1f;
}
