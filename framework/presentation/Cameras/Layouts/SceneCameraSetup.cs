namespace Tolvo.Cameras.Layouts;

/// <summary>The camera size of each screen of the flow: one for the listed screens and a default for the others.</summary>
public sealed class SceneCameraSetup : DataAsset
{
    /// <summary>Where under the resources the app's one asset lies.</summary>
    public const string Path = "Prefabs/Cameras/SceneCameraSetup";

    [Saved] private bool _respectSafeAreas = true;
    [Saved] private float _defaultCameraOrthographicSize = 384f;
    [Saved] private float _minSupportAspectRatio = 4f / 3f;
    [Saved] private float _orthographicSize = 320f;
    [Saved] private List<string> _sceneKeys = [];

    /// <summary>Kept with the sizes; nothing reads it.</summary>
    [Saved] public Rect CameraDefaultRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The app's asset; null when it has none.</summary>
    public static SceneCameraSetup? GetCameraSetup() => Resources.Load<SceneCameraSetup>(Path);

    /// <summary>Gives both app cameras the size for the screen with that key.</summary>
    public void RefreshCamerasForScene(string sceneKey)
    {
        if (!ShouldApplyCameraChanges())
        {
            return;
        }

        if (ContainsKeyForScene(sceneKey))
        {
            CameraManager.Instance.ChangeOrthographicSize(_orthographicSize);
        }
        else
        {
            ReloadDefaults();
        }
    }

    /// <summary>Whether sizes change at all: not on a screen of exactly the smallest ratio supported.</summary>
    public bool ShouldApplyCameraChanges() =>
        _respectSafeAreas && MathF.Abs((float)Screen.Width / Screen.Height - _minSupportAspectRatio) > float.Epsilon;

    /// <summary>Whether the screen with that key has the listed size rather than the default.</summary>
    public bool ContainsKeyForScene(string sceneKey) => _sceneKeys.Contains(sceneKey, StringComparer.Ordinal);

    /// <summary>Gives both app cameras the default size.</summary>
    public void ReloadDefaults() => CameraManager.Instance.ChangeOrthographicSize(_defaultCameraOrthographicSize);
}
