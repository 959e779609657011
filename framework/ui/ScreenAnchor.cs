using Tolvo.Cameras;

namespace Tolvo.UI;

/// <summary>
/// Pins its object, every frame, to its place in a reference resolution mapped onto the screen through a named camera; or
/// only puts it there once, for an object that moves on from its place.
/// </summary>
public class ScreenAnchor : Component
{
    [Saved] private string _cameraID = CameraManager.GUICameraName;
    [Saved] private Vector2Int _referenceResolution = new(1024, 768);
    [Saved] private RemapMode _horizontalMode = RemapMode.Viewport;
    [Saved] private RemapMode _verticalMode = RemapMode.Viewport;
    [Saved] private bool _isSafeAreaEnabled = true;
    [Saved] private bool _keepsPinned = true;

    private Vector3 _initialLocalPosition;
    private Transform? _transform;
    private bool _isPlaced;

    /// <summary>A reference position mapped onto the screen through a named camera; unchanged without that camera.</summary>
    public static Vector3 Remap(
        string cameraID, Vector2Int referenceResolution, RemapMode horizontalMode, RemapMode verticalMode, bool isSafeAreaEnabled,
        Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(cameraID);
        return TryGetManagedCamera(cameraID, out var camera)
            ? Remap(camera, referenceResolution, horizontalMode, verticalMode, isSafeAreaEnabled, position)
            : position;
    }

    /// <summary>A position in the reference resolution mapped onto the screen through a camera already found.</summary>
    private static Vector3 Remap(
        Camera camera, Vector2Int referenceResolution, RemapMode horizontalMode, RemapMode verticalMode, bool isSafeAreaEnabled,
        Vector3 position)
    {
        var size = new Vector2(referenceResolution.X, referenceResolution.Y);
        var input = new Rect(-size / 2f, size);
        var hasAcross = TryGetRect(camera, horizontalMode, isSafeAreaEnabled, out var across);
        var hasUp = TryGetRect(camera, verticalMode, isSafeAreaEnabled, out var up);
        var x = hasAcross ? RemapPoint(camera, input, across, position).X : position.X;
        var y = hasUp ? RemapPoint(camera, input, up, position).Y : position.Y;
        return new Vector3(x, y, position.Z);
    }

    /// <summary>The managed camera of that name, when there is one.</summary>
    public static bool TryGetManagedCamera(string id, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(id);
        camera = CameraManager.IsInstanceNull ? null : CameraManager.Instance[id];
        return camera is not null;
    }

    /// <summary>The pixel rectangle that a mode maps onto, cut to the safe area when asked; false for none.</summary>
    public static bool TryGetRect(Camera camera, RemapMode mode, bool isSafeAreaEnabled, out Rect rect)
    {
        ArgumentNullException.ThrowIfNull(camera);
        rect = mode switch
        {
            RemapMode.Viewport => camera.PixelRect,
            RemapMode.Screen => new Rect(0f, 0f, Screen.Width, Screen.Height),
            _ => default,
        };
        if (isSafeAreaEnabled && Screen.SafeArea is var safe && safe.Overlaps(rect))
        {
            rect = Rect.FromMinMax(Vector2.Max(rect.Min, safe.Min), Vector2.Min(rect.Max, safe.Max));
        }

        return rect != default;
    }

    /// <summary>A point's share of one rectangle, kept within it, taken to that share of another and into the world.</summary>
    public static Vector3 RemapPoint(Camera camera, Rect inputRect, Rect outputRect, Vector3 point)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var tx = inputRect.Width == 0f ? 0f : Maths.Clamp01((point.X - inputRect.X) / inputRect.Width);
        var ty = inputRect.Height == 0f ? 0f : Maths.Clamp01((point.Y - inputRect.Y) / inputRect.Height);
        var screen = new Vector3(outputRect.X + outputRect.Width * tx, outputRect.Y + outputRect.Height * ty, point.Z);
        var world = camera.ScreenToWorldPoint(screen);
        return new Vector3(world.X, world.Y, point.Z);
    }

    /// <summary>Notes the place to pin to, or goes back to it when the anchor starts switched off.</summary>
    protected override void OnCreate()
    {
        _transform = Transform;
        if (Enabled)
        {
            _initialLocalPosition = _transform.LocalPosition;
        }
        else
        {
            _transform.LocalPosition = _initialLocalPosition;
        }
    }

    /// <summary>Pins the object to its mapped place, or its own while the camera is missing; once only, if not pinned.</summary>
    protected override void OnFrame()
    {
        if (string.IsNullOrEmpty(_cameraID) || _transform is null || (_isPlaced && !_keepsPinned))
        {
            return;
        }

        // The camera is asked for once a frame, so that a missing one is reported once a frame.
        var hasCamera = TryGetManagedCamera(_cameraID, out var camera);
        _isPlaced = !_keepsPinned && hasCamera;
        var stored = _transform.Parent is { } parent ? parent.TransformPoint(_initialLocalPosition) : _initialLocalPosition;
        _transform.Position = camera is null
            ? stored
            : Remap(camera, _referenceResolution, _horizontalMode, _verticalMode, _isSafeAreaEnabled, stored);
    }
}
