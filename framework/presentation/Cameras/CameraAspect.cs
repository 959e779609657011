namespace Tolvo.Cameras;

/// <summary>The aspect ratios between which the cameras fill the screen, and what they keep as the ratio changes.</summary>
public sealed class CameraAspect : DataAsset
{
    /// <summary>Where under the resources the app's one asset lies.</summary>
    public const string Path = "Prefabs/Cameras/CameraAspect";

    [Saved] private bool _changeOrthographicSize = true;
    [Saved] private Vector2 _screenSizeTallest = Vector2.One;
    [Saved] private Vector2 _screenSizeWidest = Vector2.One;
    [Saved] private CameraDimension _fitTo = CameraDimension.Width;
    [Saved] private float _fixedCameraWidth = 768f;

    /// <summary>Whether fitting to the width may choose the orthographic size.</summary>
    public bool ChangeOrthographicSize
    {
        get => _changeOrthographicSize;
        set => _changeOrthographicSize = value;
    }

    /// <summary>The side of the view that is kept whole as the screen's ratio changes.</summary>
    public CameraDimension FitTo
    {
        get => _fitTo;
        set => _fitTo = value;
    }

    /// <summary>The width of the world, in units, that fitting to the width keeps on the screen.</summary>
    public float FixedCameraWidth
    {
        get => _fixedCameraWidth;
        set => _fixedCameraWidth = value;
    }

    /// <summary>The smaller and the larger of the two limits, as width over height.</summary>
    public void Get(out float min, out float max)
    {
        var (tallest, widest) = (_screenSizeTallest.X / _screenSizeTallest.Y, _screenSizeWidest.X / _screenSizeWidest.Y);
        (min, max) = (MathF.Min(tallest, widest), MathF.Max(tallest, widest));
    }
}
