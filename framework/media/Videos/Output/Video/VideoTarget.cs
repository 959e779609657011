using Tolvo.Videos.Utilities;

namespace Tolvo.Videos.Output.Video;

/// <summary>Where a video's picture is drawn, resized to the video by its fitting mode when the first picture arrives.</summary>
public abstract class VideoTarget : Component
{
    /// <summary>Raised when a target changes in a way the player must set up again for.</summary>
    public event Action<VideoTarget>? Modified;

    /// <summary>The fitting of the last resize, or as set in the scene.</summary>
    [Saved] public VideoAspectRatio AspectRatio { get; set; }

    /// <summary>The picture size of the last resize, or as set in the scene.</summary>
    [Saved] public Vector2 Size { get; set; }

    /// <summary>How the player draws into this target.</summary>
    public abstract VideoRenderMode RenderMode { get; }

    /// <summary>Notes a picture size and fitting, and sizes the target to fit the picture into the room it has.</summary>
    public virtual void Resize(Vector2 sourceSize, VideoAspectRatio aspectRatio)
    {
        (AspectRatio, Size) = (aspectRatio, sourceSize);
        if (ScalingMethods.GetMethod(aspectRatio) is { } scaling)
        {
            SetScaledSize(scaling(sourceSize, GetTargetSize()));
        }
    }

    /// <summary>The room the target has for the picture, or zero when it has none.</summary>
    protected abstract Vector2 GetTargetSize();

    /// <summary>Gives the target the size the picture was fitted to.</summary>
    protected abstract void SetScaledSize(Vector2 size);

    /// <summary>Raises <see cref="Modified"/>.</summary>
    protected void NotifyModified() => Modified?.Invoke(this);
}
