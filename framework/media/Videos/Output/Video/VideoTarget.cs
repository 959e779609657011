using Tolvo.Videos.Utilities;

namespace Tolvo.Videos.Output.Video;

/// <summary>Where a video's picture is drawn, resized to the video by its fitting mode when the first picture arrives.</summary>
public abstract class VideoTarget : Component
{
    public event Action<VideoTarget>? Modified;

    /// <summary>The fitting of the last resize, or as set in the scene.</summary>
    [Saved] public VideoAspectRatio AspectRatio { get; set; }

    /// <summary>The picture size of the last resize, or as set in the scene.</summary>
    [Saved] public Vector2 Size { get; set; }

    public abstract VideoRenderMode RenderMode { get; }

    public virtual void Resize(Vector2 sourceSize, VideoAspectRatio aspectRatio)
    {
        (AspectRatio, Size) = (aspectRatio, sourceSize);
        if (ScalingMethods.GetMethod(aspectRatio) is { } scaling)
        {
            SetScaledSize(scaling(sourceSize, GetTargetSize()));
        }
    }

    protected abstract Vector2 GetTargetSize();

    protected abstract void SetScaledSize(Vector2 size);

    protected void NotifyModified() => Modified?.Invoke(this);
}
