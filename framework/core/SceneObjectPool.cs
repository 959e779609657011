namespace Tolvo.Core;

/// <summary>
/// Pools clones of a template. Waiting clones are inactive under a container object of the pool's; clones handed out
/// are active at the top of the scene. A large pool can fill one clone at a time on unscaled time.
/// </summary>
public sealed class SceneObjectPool : Component
{
    private const string CloneSuffix = "(Clone)";

    private SceneObject? _container;
    private Pool<SceneObject> _pool = null!;
    private float _temporalFillInterval;
    private int _temporalFillTargetCount;
    private float _temporalFillTimer;

    /// <summary>What each clone is copied from.</summary>
    [Saved] public SceneObject? Template { get; set; }

    /// <summary>The container's name; setting null changes nothing.</summary>
    public string? ContainerName
    {
        get => _container.OrNull()?.Name;
        set
        {
            if (value is not null && _container.OrNull() is { } container)
            {
                container.Name = value;
            }
        }
    }

    /// <summary>How many clones the pool has made.</summary>
    public int CountAll => _pool.CountAll;

    /// <summary>How many clones are out and not returned.</summary>
    public int CountActive => _pool.CountActive;

    /// <summary>How many clones wait, inactive, under the container.</summary>
    public int CountInactive => _pool.CountInactive;

    /// <summary>Handlers see the clone after the pool has prepared it.</summary>
    public event Action<SceneObject> ActionOnCreate
    {
        add => _pool.ActionOnCreate += value;
        remove => _pool.ActionOnCreate -= value;
    }

    /// <summary>Raised for each clone handed out, once it is active at the top of the scene.</summary>
    public event Action<SceneObject> ActionOnGet
    {
        add => _pool.ActionOnGet += value;
        remove => _pool.ActionOnGet -= value;
    }

    /// <summary>Raised for each clone returned, before it waits under the container.</summary>
    public event Action<SceneObject> ActionOnRelease
    {
        add => _pool.ActionOnRelease += value;
        remove => _pool.ActionOnRelease -= value;
    }

    /// <summary>Makes one clone to wait.</summary>
    public void Create() => _pool.Create();

    /// <inheritdoc cref="Pool{T}.Fill(int)"/>
    public void Fill(int count) => _pool.Fill(count);

    /// <summary>The clone returned last, or a new one when none waits.</summary>
    public SceneObject Get() => _pool.Get();

    /// <summary>That many clones.</summary>
    public SceneObject[] Get(int count) => _pool.Get(count);

    /// <summary>Returns a clone to wait, inactive, under the container.</summary>
    public void Release(SceneObject instance) => _pool.Release(instance);

    /// <summary>Returns each clone in turn.</summary>
    public void Release(IEnumerable<SceneObject> instances) => _pool.Release(instances);

    /// <summary>Makes one clone per interval until the pool has made this many; a second call can only raise the count.</summary>
    public void TemporalFill(int count, float interval)
    {
        _temporalFillInterval = interval;
        _temporalFillTargetCount = Math.Max(count, _temporalFillTargetCount);
    }

    /// <summary>Destroys the waiting clones; those handed out stay.</summary>
    public void Clear()
    {
        while (_pool.CountInactive > 0)
        {
            _pool.Get().Destroy();
        }

        _pool.Clear();
    }

    /// <summary>Makes the pool and the container object that the waiting clones sit under.</summary>
    protected override void OnCreate()
    {
        _pool = new Pool<SceneObject>(CreateInstance, OnInstanceCreated, OnInstanceTaken, OnInstanceReleased);
        _container = SceneObject.Create(Transform.GetType(), nameof(SceneObjectPool));
        _container.Transform.SetParent(Transform, keepWorldPose: false);
    }

    /// <summary>Makes one more clone each time the fill interval has passed in real time, until the asked count is reached.</summary>
    protected override void OnFrame()
    {
        if (_temporalFillInterval <= 0f)
        {
            return;
        }

        _temporalFillTimer += Time.UnscaledDelta;
        if (_temporalFillTimer >= _temporalFillInterval)
        {
            Create();
            _temporalFillTimer = 0f;
            if (CountAll >= _temporalFillTargetCount)
            {
                _temporalFillInterval = 0f;
            }
        }
    }

    private SceneObject CreateInstance()
    {
        if (Template.OrNull() is not { } template)
        {
            return SceneObject.Create(Transform.GetType(), "SceneObject");
        }

        var clone = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        clone.Name = clone.Name.Replace(CloneSuffix, "");
        return clone;
    }

    private void OnInstanceCreated(SceneObject? instance)
    {
        if (instance is not null)
        {
            instance.GetOrAddComponent<SceneObjectPoolTag>().Pool = this;
            OnInstanceReleased(instance);
        }
    }

    private void OnInstanceTaken(SceneObject? instance)
    {
        instance?.SetActive(true);
        if (_container.Exists())
        {
            instance?.Transform.SetParent(null, keepWorldPose: false);
        }
    }

    private void OnInstanceReleased(SceneObject? instance)
    {
        instance?.SetActive(false);
        if (_container.OrNull() is { } container)
        {
            instance?.Transform.SetParent(container.Transform, keepWorldPose: false);
        }
    }
}
