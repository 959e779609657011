using System.Collections;

namespace Tolvo.Engine;

/// <summary>A piece of data or behaviour on a scene object. The engine calls its hooks in the order they are listed here.</summary>
public abstract class Component : EngineObject
{
    private SceneObject _owner = null!;
    [Saved] private bool _enabled = true;
    private bool _isCreated;
    private bool _isEnding;

    /// <summary>The object the component is on; reading it after destruction throws.</summary>
    public SceneObject SceneObject
    {
        get
        {
            ThrowIfDestroyed();
            return _owner;
        }
    }

    /// <summary>The transform of the component's object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of the component's object.</summary>
    public override string Name
    {
        get => _owner.Name;
        set => _owner.Name = value;
    }

    /// <summary>A disabled component gets no frame hooks; its routines run on.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Whether the component is enabled on an active object: true from its enable hook until its disable hook.</summary>
    public bool IsLive { get; private set; }

    internal bool HasHadFirstFrame { get; private set; }

    /// <summary>The hook lists that hold this component.</summary>
    internal FrameHooks Listed { get; set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>The object, readable after destruction too.</summary>
    internal SceneObject Owner => _owner;

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponents{T}"/>
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}(bool)"/>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Runs a routine up to its first wait. It ends when this component is destroyed or its object deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    /// <summary>Stops the routine, if any, before its next step.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine that was started with these steps.</summary>
    public void StopRoutine(IEnumerator? steps) => Routines?.Find(routine => routine.Steps == steps)?.Stop();

    /// <summary>Stops every routine of this component that runs the iterator method of that name.</summary>
    public void StopRoutinesNamed(string method) =>
        Routines?.FindAll(routine => routine.Steps.GetType().Name.StartsWith($"<{method}>", StringComparison.Ordinal))
            .ForEach(routine => routine.Stop());

    /// <summary>Stops every routine this component runs, newest first.</summary>
    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>The object's path and the component's type, for the log.</summary>
    public override string ToString() => $"{_owner?.Path} ({GetType().Name})";

    internal void AttachTo(SceneObject owner) => _owner = owner;

    /// <summary>Runs the creation, enable and disable hooks that a change of state calls for.</summary>
    internal void Refresh()
    {
        if (!_isCreated && !_isEnding && _owner is { IsActive: true })
        {
            _isCreated = true;
            Guarded.Run(this, static component => component.OnCreate());
        }

        SetLive(_isCreated && _enabled && !_isEnding && _owner.IsActive);
    }

    internal void RunFirstFrame()
    {
        HasHadFirstFrame = true;
        OnFirstFrame();
    }

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunDestroyHook()
    {
        var isDue = _isCreated && !_isEnding;
        _isEnding = true;
        if (isDue)
        {
            Guarded.Run(this, static component => component.OnDestroy());
        }
    }

    /// <summary>Calls an event hook, if the component has been created.</summary>
    internal void Notify(ComponentNotice notice)
    {
        if (!_isCreated || _isEnding)
        {
            return;
        }

        Guarded.Run<Component>(this, notice switch
        {
            ComponentNotice.AppPause => static component => component.OnAppPause(Application.IsPaused),
            ComponentNotice.AppFocus => static component => component.OnAppFocus(Application.HasFocus),
            ComponentNotice.AppQuit => static component => component.OnAppQuit(),
            ComponentNotice.ParentChanged => static component => component.OnParentChanged(),
            _ => static component => component.OnChildrenChanged(),
        });
    }

    /// <summary>Runs once, as soon as the object is active, enabled or not. Saved fields and children are in place.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Runs whenever the component becomes live.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the component's first frame.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Runs every frame while the component is live.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs every frame after all <see cref="OnFrame"/> hooks, routines and animation.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Runs whenever the component stops being live, before destruction too.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once at destruction, if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs when the app is put away or brought back, after <see cref="Application.IsPaused"/> has changed.</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>Runs when the window gains or loses the focus, after <see cref="Application.HasFocus"/> has changed.</summary>
    protected virtual void OnAppFocus(bool focused)
    {
    }

    /// <summary>Runs once as the app ends, before objects are destroyed.</summary>
    protected virtual void OnAppQuit()
    {
    }

    /// <summary>Runs when the object, or one above it, gets another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Runs when the object gains, loses or reorders direct children.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private protected override void Release()
    {
        SetLive(false);
        RunDestroyHook();
        StopAllRoutines();
        _owner.Remove(this);
    }

    private void SetLive(bool live)
    {
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        if (live)
        {
            ComponentLoop.Add(this);
            Guarded.Run(this, static component => component.OnEnable());
        }
        else
        {
            Guarded.Run(this, static component => component.OnDisable());
        }
    }
}
