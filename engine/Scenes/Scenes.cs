namespace Tolvo.Engine;

/// <summary>Loads and unloads the scenes in the content's "Scenes" folder, and searches the loaded ones.</summary>
public static class Scenes
{
    private const string Folder = "Scenes/";
    private const string BuildOrderSetting = "Scenes.BuildOrder";

    private static readonly List<Scene> LoadedScenes = [];
    /// <summary>
    /// The most seconds a scene's loading waits, unless told otherwise, for the device's copies of its pictures: a pop-up
    /// then comes a moment later, rather than stopping the frame it appears in.
    /// </summary>
    public const float MostSecondsPreparing = 1f;

    /// <summary>Scene changes in the order asked for; each says whether it is done, or waits for a later frame.</summary>
    private static readonly Queue<Func<bool>> Pending = new();
    private static Scene? s_active;
    private static int s_version;

    /// <summary>Raised after the creation and enable hooks of a new scene, before its first-frame hooks.</summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded;

    /// <summary>Raised after a scene's objects have been destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised with the former active scene, if any, and the new one.</summary>
    public static event Action<Scene?, Scene>? ActiveChanged;

    /// <summary>The loaded scenes, oldest first.</summary>
    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>
    /// Changes whenever a search of the scenes may find something else: an object or component comes, goes or moves, or an
    /// object is switched on or off. While it stands, what was found last time is found again, in the same order.
    /// </summary>
    public static int Version => s_version;

    /// <summary>The scene that new root objects join.</summary>
    public static Scene Active
    {
        get => s_active ??= LoadedScenes.FirstOrDefault() ?? Create("Untitled");
        set
        {
            if (!value.IsLoaded)
            {
                throw new ArgumentException($"The scene '{value}' is not loaded.", nameof(value));
            }

            var former = s_active;
            s_active = value;
            if (former != value)
            {
                Guarded.Run(ActiveChanged, handlers => handlers?.Invoke(former, value));
            }
        }
    }

    /// <summary>The names of all scenes in the content.</summary>
    public static IEnumerable<string> Names =>
        ContentIndex.Files.Where(file => file.Extension == ContentIndex.SceneExtension).Select(file => file.ResourcePath[Folder.Length..]);

    /// <summary>The scenes that have a build index, which is their place here. The settings list them.</summary>
    public static string[] BuildOrder => field ??= AppSettings.GetList(BuildOrderSetting);

    /// <summary>Holds the objects that are kept across scene loads.</summary>
    internal static Scene Kept { get; } = new("Kept") { IsLoaded = true };

    /// <summary>Whether the content has a scene of that name.</summary>
    public static bool Exists(string name) => FindFile(name) is not null;

    /// <summary>The oldest loaded scene of that name.</summary>
    public static Scene? Find(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Adds an empty scene.</summary>
    public static Scene Create(string name)
    {
        var scene = new Scene(name) { IsLoaded = true };
        LoadedScenes.Add(scene);
        NoteChange();
        return scene;
    }

    /// <summary>
    /// Loads a scene at the start of the next frame, or, with a graphics device and a camera drawing, of the first frame
    /// at which the device holds copies of its pictures, some seconds later at most. A missing or faulty one is logged and
    /// changes nothing.
    /// </summary>
    public static SceneOperation Load(string name, SceneLoadMode mode = SceneLoadMode.Single, float mostSecondsPreparing = MostSecondsPreparing)
    {
        var mostFramesPreparing = (int)(mostSecondsPreparing * Time.StepsPerSecond);
        var operation = new SceneOperation(new Scene(name));
        var (roots, renderers, cameras, framesWaited) = ((SceneObject[]?)null, (Renderer[]?)null, (Camera[]?)null, 0);
        Pending.Enqueue(() =>
        {
            if (renderers is null)
            {
                roots = ContentException.Logged(() => Read(name));
                renderers = [.. (roots ?? []).SelectMany(root => root.GetComponentsInChildren<Renderer>(includeInactive: true))];
                cameras = [.. (roots ?? []).SelectMany(root => root.GetComponentsInChildren<Camera>(includeInactive: true))];
            }

            var isReady = true;
            Guarded.Run(renderers, drawn => isReady = Graphics.Prepare(drawn, cameras));

            // With no camera on, the window shows nothing that waiting would keep moving, only a longer dark start.
            if (!isReady && Camera.All.Count > 0 && framesWaited++ < mostFramesPreparing)
            {
                return false;
            }

            Guarded.Run(operation.Scene, scene => Open(scene, mode, roots));
            operation.Complete();
            return true;
        });
        return operation;
    }

    /// <inheritdoc cref="Load(string, SceneLoadMode, float)"/>
    /// <exception cref="ArgumentOutOfRangeException">No scene has that build index.</exception>
    public static SceneOperation Load(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) =>
        Load(NameAt(buildIndex), mode);

    /// <summary>Loads a scene before returning.</summary>
    public static Scene LoadNow(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var scene = new Scene(name);
        Open(scene, mode, ContentException.Logged(() => Read(name)));
        return scene;
    }

    /// <inheritdoc cref="LoadNow(string, SceneLoadMode)"/>
    /// <exception cref="ArgumentOutOfRangeException">No scene has that build index.</exception>
    public static Scene LoadNow(int buildIndex, SceneLoadMode mode = SceneLoadMode.Single) => LoadNow(NameAt(buildIndex), mode);

    /// <summary>Destroys a scene's objects at the start of the next frame.</summary>
    public static SceneOperation Unload(Scene scene) => Defer(scene, Close);

    /// <summary>Builds a scene's roots without bringing them to life, to look at them.</summary>
    /// <exception cref="ContentException">The scene is missing or faulty.</exception>
    public static SceneObject[] Read(string name)
    {
        var file = FindFile(name) ?? throw new ContentException(default, $"There is no scene '{name}'.");
        var holder = new TemplateBuilder(ContentParser.Parse(file).AsMap(), name).Fill();
        var roots = holder.Transform.Children.ToArray();
        Array.ForEach(roots, root => root.LeaveParent());
        return [.. roots.Select(root => root.SceneObject)];
    }

    /// <summary>Makes a root object part of another loaded scene.</summary>
    public static void Move(SceneObject root, Scene scene)
    {
        root.Transform.SetParent(null);
        root.MoveTo(scene);
    }

    /// <summary>The first component of a class or interface in any loaded scene.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Every component of a class or interface in the loaded scenes and among the kept objects.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        FindAll(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="FindAll{T}(bool)"/> finds to a list that the caller reuses.</summary>
    public static void FindAll<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var root in LoadedScenes.Append(Kept).SelectMany(scene => scene.RootList))
        {
            if (includeInactive || root.IsActive)
            {
                root.GetComponentsInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Marks what a search of the scenes finds as changed.</summary>
    /// <remarks>Templates may be put together on other threads, so no change may be lost to another.</remarks>
    internal static void NoteChange() => Interlocked.Increment(ref s_version);

    /// <summary>Carries out the scene changes asked for, in order, up to one that waits for a later frame.</summary>
    internal static void RunPending()
    {
        for (var count = Pending.Count; count > 0 && Pending.Peek()(); count--)
        {
            Pending.Dequeue();
        }
    }

    internal static void DestroyEverything()
    {
        foreach (var scene in LoadedScenes.Append(Kept).ToArray())
        {
            scene.DestroyRoots();
        }
    }

    private static string NameAt(int buildIndex) => buildIndex >= 0 && buildIndex < BuildOrder.Length
        ? BuildOrder[buildIndex]
        : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has that build index.");

    private static ContentFile? FindFile(string name) =>
        ContentIndex.FilesAt(Folder + name).FirstOrDefault(file => file.Extension == ContentIndex.SceneExtension);

    private static SceneOperation Defer(Scene scene, Action<Scene> work)
    {
        var operation = new SceneOperation(scene);
        Pending.Enqueue(() =>
        {
            Guarded.Run(scene, work);
            operation.Complete();
            return true;
        });
        return operation;
    }

    /// <summary>Brings roots read from a scene's file to life as that scene; with none, the file was missing or faulty.</summary>
    private static void Open(Scene scene, SceneLoadMode mode, SceneObject[]? roots)
    {
        if (roots is null)
        {
            return;
        }

        var replaced = mode == SceneLoadMode.Single ? LoadedScenes.ToArray() : [];
        scene.IsLoaded = true;
        LoadedScenes.Add(scene);
        NoteChange();
        Array.ForEach(replaced, Close);
        foreach (var root in roots)
        {
            root.MoveTo(scene);
            root.UpdateActiveFlags();
        }

        foreach (var root in roots.Where(root => root.Exists()))
        {
            root.RefreshComponents();
        }

        Guarded.Run(SceneLoaded, handlers => handlers?.Invoke(scene, mode));
    }

    private static void Close(Scene scene)
    {
        if (!LoadedScenes.Remove(scene))
        {
            return;
        }

        NoteChange();

        scene.IsLoaded = false;
        if (s_active == scene)
        {
            Active = LoadedScenes.LastOrDefault() ?? Create("Untitled");
        }

        scene.DestroyRoots();
        Guarded.Raise(SceneUnloaded, scene);
    }
}
