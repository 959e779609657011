namespace Tolvo.Engine;

/// <summary>A named node of the scene graph that carries components.</summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private readonly Transform _transform;
    private Scene? _scene;

    /// <summary>Makes an empty, active object under a parent, or as a root of the active scene.</summary>
    public SceneObject(string name = "New Object", Transform? parent = null) : this(new Transform(), name) => Place(parent);

    /// <summary>Makes an object that is in no scene yet, so that none of its hooks run.</summary>
    internal SceneObject(Transform transform, string name)
    {
        Name = name;
        _transform = transform;
        Attach(transform);
    }

    /// <summary>The object's place in the hierarchy and the world; reading it after destruction throws.</summary>
    public Transform Transform
    {
        get
        {
            ThrowIfDestroyed();
            return _transform;
        }
    }

    /// <summary>The object's own switch.</summary>
    public bool IsActiveSelf
    {
        get;
        internal set
        {
            if (field != value)
            {
                field = value;
                Scenes.NoteChange();
            }
        }
    } = true;

    /// <summary>Whether the object and all above it are switched on, in a scene. A template is never active.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The layer, 0..31, by which cameras and queries choose the object.</summary>
    public int Layer { get; set; }

    /// <summary>Multiplied into everything that is drawn at or below this object.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The product of the tints from the root down.</summary>
    public Color InheritedTint => _transform.Parent is { } parent ? parent.Owner.InheritedTint * Tint : Tint;

    /// <summary>The scene that holds the object; none for a template.</summary>
    public Scene? Scene => _transform.Root.Owner._scene;

    /// <summary>The components in the order they were added, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => _transform.Parent is { } parent ? $"{parent.Owner.Path}/{Name}" : Name;

    /// <summary>Makes an empty, active object with a special kind of transform.</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform =>
        Create(typeof(TTransform), name, parent);

    /// <summary>An object whose transform is of the given kind, such as that of another object.</summary>
    public static SceneObject Create(Type transformType, string name, Transform? parent = null)
    {
        var created = new SceneObject((Transform)TypeCatalog.Construct(transformType), name);
        created.Place(parent);
        return created;
    }

    /// <summary>The first active object of that name, or at the end of that path of names.</summary>
    public static SceneObject? Find(string name)
    {
        var names = name.Split('/', 2);
        return Scenes.FindAll<Transform>()
            .Where(transform => transform.Name == names[0])
            .Select(transform => names.Length == 1 ? transform : transform.Find(names[1]))
            .FirstOrDefault(transform => transform is { Owner.IsActive: true })?.Owner;
    }

    /// <summary>Switches the object on or off, running the branch's hooks once every flag is settled.</summary>
    public void SetActive(bool active)
    {
        ThrowIfDestroyed();
        IsActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Adds a component; on an active object its creation and enable hooks have run when this returns.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type)
    {
        ThrowIfDestroyed();
        var component = (Component)TypeCatalog.Construct(type);
        Attach(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of that class or interface on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        ThrowIfDestroyed();
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <inheritdoc cref="GetComponent{T}"/>
    public Component? GetComponent(Type type) => _components.Find(type.IsInstanceOfType);

    /// <summary>Every component of that class or interface on this object.</summary>
    public T[] GetComponents<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The first match on this object or, depth first, below it. Switched-off branches are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = GetComponent<T>();
        for (var i = 0; found is null && i < _transform.ChildCount; i++)
        {
            var child = _transform.GetChild(i).Owner;
            found = includeInactive || child.IsActiveSelf ? child.GetComponentInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every match on this object and, depth first, below it. Switched-off branches are skipped unless asked for.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        GetComponentsInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends the matches to a list that the caller reuses.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        ThrowIfDestroyed();
        if (found is List<Component> everything)
        {
            // Every component is one, so the list is copied whole rather than tried one by one.
            everything.AddRange(_components);
        }
        else
        {
            foreach (var component in _components)
            {
                if (component is T match)
                {
                    found.Add(match);
                }
            }
        }

        for (var i = 0; i < _transform.ChildCount; i++)
        {
            var child = _transform.GetChild(i).Owner;
            if (includeInactive || child.IsActiveSelf)
            {
                child.GetComponentsInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>The nearest match on this object or above it.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        (includeInactive || IsActive ? GetComponent<T>() : null) ?? _transform.Parent?.GetComponentInParent<T>(includeInactive);

    /// <summary>Lets a root object outlive the scene it was made in. An object with a parent shares its root's fate.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent is null && _scene is not null)
        {
            MoveTo(Scenes.Kept);
        }
    }

    /// <summary>Calls the method of that name, with the argument if it takes one, on every component that has it.</summary>
    /// <returns>Whether any component had it.</returns>
    public bool SendMessage(string method, object? argument = null)
    {
        ThrowIfDestroyed();
        return _components.ToArray().Count(component => Messages.Deliver(component, method, argument)) > 0;
    }

    /// <summary>The object's path from its root.</summary>
    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
        Scenes.NoteChange();
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        Scenes.NoteChange();
    }

    /// <summary>Lists the object among a scene's roots, or among none.</summary>
    internal void MoveTo(Scene? scene)
    {
        _scene?.RootList.Remove(this);
        _scene = scene;
        _scene?.RootList.Add(this);
        Scenes.NoteChange();
    }

    /// <summary>Brings a detached object to life under a parent or in the active scene.</summary>
    internal void Place(Transform? parent)
    {
        if (parent is null)
        {
            MoveTo(Scenes.Active);
            RefreshActive();
        }
        else
        {
            _transform.SetParent(parent, keepWorldPose: false);
        }
    }

    /// <summary>Settles the active flags of the whole branch first, so that every hook sees the final state.</summary>
    internal void RefreshActive()
    {
        if (UpdateActiveFlags())
        {
            RefreshComponents();
        }
    }

    internal bool UpdateActiveFlags()
    {
        var active = IsActiveSelf && (_transform.Parent?.Owner.IsActive ?? _scene is not null);
        if (active == IsActive)
        {
            return false;
        }

        IsActive = active;
        Scenes.NoteChange();
        for (var i = 0; i < _transform.ChildCount; i++)
        {
            _transform.GetChild(i).Owner.UpdateActiveFlags();
        }

        return true;
    }

    internal void RefreshComponents()
    {
        // Hooks may add, move or destroy objects, so they run over a copy.
        using var lease = ListPool<Component>.Rent(out var components);
        GetComponentsInChildren(components);
        foreach (var component in components)
        {
            component.Refresh();
            if (!component.Owner.IsActive)
            {
                component.StopAllRoutines();
            }
        }
    }

    internal void Notify(ComponentNotice notice)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].Notify(notice);
        }
    }

    private protected override void Release()
    {
        // Everything is disabled, then hears of its destruction parent first, and only then does anything stop existing:
        // a hook may still reach any other object of the branch.
        IsActiveSelf = false;
        RefreshActive();
        foreach (var component in GetComponentsInChildren<Component>(includeInactive: true))
        {
            component.RunDestroyHook();
        }

        foreach (var child in _transform.Children.ToArray())
        {
            DestroyNow(child.Owner);
        }

        _transform.LeaveParent();
        MoveTo(null);
        foreach (var component in _components.ToArray())
        {
            DestroyNow(component);
        }
    }
}
