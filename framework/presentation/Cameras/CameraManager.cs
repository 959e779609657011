using Tolvo.Cameras.Layouts;
using Tolvo.Core;

namespace Tolvo.Cameras;

/// <summary>
/// The app's named cameras: the main and interface cameras, made when it starts and kept for the whole run, and the cameras
/// that scenes register while they live. Each is fitted to the screen's aspect ratio.
/// </summary>
public sealed class CameraManager : Component
{
    /// <summary>The name the main camera is registered under.</summary>
    public const string MainCameraName = "MainCamera";

    /// <summary>The name the interface camera is registered under.</summary>
    public const string GUICameraName = "GUICamera";

    /// <summary>The name the hub overlay registers its camera under.</summary>
    public const string HubCameraName = "HubCamera";

    /// <summary>Opaque black, the colour cameras clear to.</summary>
    public static readonly Color ClearColor = new(0f, 0f, 0f, 1f);

    private const string MainCameraPath = "Prefabs/Cameras/MainCamera";
    private const string GUICameraPath = "Prefabs/Cameras/GUICamera";

    private static CameraManager? s_instance;
    private static Action? s_onOrthographicSizeChanged;

    private readonly Dictionary<string, Camera> _cameras = [];
    private readonly CameraSizeCalculator _cameraResizer = new();

    /// <summary>Raised as the manager is created, before it makes the main and interface cameras.</summary>
    public event Action? PreAwake;

    /// <summary>Raised as the manager is created, once the main and interface cameras are made.</summary>
    public event Action? PostAwake;

    /// <summary>Raised as the one manager is destroyed, while it is still the instance.</summary>
    public event Action? PreDestroy;

    /// <summary>Raised as the one manager is destroyed, once it is no longer the instance.</summary>
    public event Action? PostDestroy;

    /// <summary>Raised when the main and interface cameras change their size.</summary>
    public static event Action? OnOrthograpicCameraSizeChanged
    {
        add => s_onOrthographicSizeChanged += value;
        remove => s_onOrthographicSizeChanged -= value;
    }

    /// <summary>The one manager, made with its cameras on first use.</summary>
    public static CameraManager Instance
    {
        get
        {
            Init();
            return s_instance!;
        }
    }

    /// <summary>Whether there is no manager now, without making one.</summary>
    public static bool IsInstanceNull => !s_instance.Exists();

    /// <summary>The camera that draws the world; null when its template is missing.</summary>
    public Camera? MainCamera { get; set; }

    /// <summary>The sizes for the screens of the flow; none when the app has no such asset.</summary>
    public SceneCameraSetup? CameraSetup { get; set; }

    /// <summary>The camera that draws the interface; null, with an error logged, when it is missing.</summary>
    public Camera? GUICamera => this[GUICameraName];

    /// <summary>A copy of the registered names.</summary>
    public List<string> RegisteredKeys => [.. _cameras.Keys];

    /// <summary>The camera registered under the name; none, with an error logged, when there is none.</summary>
    public Camera? this[string key]
    {
        get
        {
            if (_cameras.TryGetValue(key, out var camera) && camera.Exists())
            {
                return camera;
            }

            Detolvo.LogError("Camera is not registered");
            return null;
        }
    }

    /// <summary>Makes the manager, with its cameras, unless there is one.</summary>
    public static void Init()
    {
        if (IsInstanceNull)
        {
            var owner = new SceneObject(nameof(CameraManager));
            owner.AddComponent<CameraManager>();
            owner.KeepAcrossScenes();
        }
    }

    /// <param name="applyAspect">Whether the camera is fitted to the screen first.</param>
    public void RegisterCamera(string? cameraName, Camera camera, bool applyAspect)
    {
        if (string.IsNullOrEmpty(cameraName))
        {
            Detolvo.LogError("Cannot register a camera with a null or empty string name.");
            return;
        }

        if (_cameras.ContainsKey(cameraName))
        {
            Detolvo.LogError("Camera with this name already exists!");
            return;
        }

        if (applyAspect)
        {
            ApplyAspect(camera);
        }

        _cameras[cameraName] = camera;
    }

    /// <summary>Forgets the camera of that name; a name not registered is logged as a warning.</summary>
    public void UnregisterCamera(string cameraName)
    {
        if (!_cameras.Remove(cameraName))
        {
            Detolvo.LogWarning("Camera already removed!");
        }
    }

    /// <summary>Gives the camera the size, ratio and viewport that fit the screen now.</summary>
    public void ApplyAspect(Camera camera) => _cameraResizer.ApplyAspect(camera);

    /// <summary>Sets the size of the main and interface cameras.</summary>
    public void ChangeOrthographicSize(float size)
    {
        MainCamera!.OrthographicSize = size;
        GUICamera!.OrthographicSize = size;
        s_onOrthographicSizeChanged?.Invoke();
    }

    /// <summary>Switches every registered camera but the excluded ones on or off.</summary>
    public void SetAllCamerasEnabled(bool isEnabled, IReadOnlyCollection<string>? excludedKeys)
    {
        foreach (var (name, camera) in _cameras)
        {
            if (excludedKeys?.Contains(name) != true && camera.Exists())
            {
                camera.Enabled = isEnabled;
            }
        }
    }

    /// <summary>Becomes the one manager, makes the main and interface cameras and fits every camera to the screen; a second manager only warns.</summary>
    protected override void OnCreate()
    {
        if (s_instance.Exists())
        {
            Detolvo.LogWarning("CameraManager has already been initialized.");
            return;
        }

        s_instance = this;
        CameraSetup = Resources.Load<SceneCameraSetup>(SceneCameraSetup.Path);
        _cameraResizer.CalculateAspect();
        PreAwake?.Invoke();
        MainCamera = CreateCamera(MainCameraPath, MainCameraName);
        CreateCamera(GUICameraPath, GUICameraName);
        PostAwake?.Invoke();
        _cameraResizer.CalculateAspect();
        foreach (var camera in _cameras.Values)
        {
            ApplyAspect(camera);
        }
    }

    /// <summary>Gives up the place of the one manager, raising the events around it.</summary>
    protected override void OnDestroy()
    {
        if (s_instance != this)
        {
            return;
        }

        PreDestroy?.Invoke();
        s_instance = null;
        PostDestroy?.Invoke();
    }

    private Camera? CreateCamera(string path, string cameraName)
    {
        if (Resources.Load<Camera>(path) is not { } template)
        {
            return null;
        }

        var camera = Instantiate(template);
        var place = template.Transform;
        camera.Transform.Position = new Vector3(place.Position.X, place.Position.Y, place.LocalPosition.Z);
        RegisterCamera(cameraName, camera, applyAspect: true);
        camera.SceneObject.KeepAcrossScenes();
        return camera;
    }
}
