using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>The base of the toolkit's pools of canvas children: a scene-object pool that fills itself over time.</summary>
public abstract class TUIPool : Component
{
    [Saved] private string _instanceName = "";
    [Saved] private float _fillInterval = 0.1f;
    [Saved] private int _fillCount;
    private SceneObjectPool? _pool;

    /// <summary>Whether the children's graphics catch touches.</summary>
    [Saved] public bool RaycastTarget { get; set; }

    /// <summary>The name a child takes when the pool sets none.</summary>
    protected abstract string DefaultInstanceName { get; }

    /// <summary>A child from the pool, tagged so that it can go back to it.</summary>
    public SceneObject Get() => Pool.Get();

    /// <summary>Sets the pool up, with the new children's set-up, and starts filling it a few at a time.</summary>
    protected override void OnCreate()
    {
        Pool.ContainerName = GetType().Name;
        Pool.ActionOnCreate += Prepare;
        Pool.TemporalFill(_fillCount, _fillInterval);
    }

    /// <summary>Stops setting up new children.</summary>
    protected override void OnDestroy()
    {
        if (_pool.Exists())
        {
            _pool.ActionOnCreate -= Prepare;
        }
    }

    /// <summary>Gives a new instance its graphic.</summary>
    protected abstract void Setup(SceneObject instance);

    private SceneObjectPool Pool => _pool ??= GetComponent<SceneObjectPool>() ?? SceneObject.AddComponent<SceneObjectPool>();

    private void Prepare(SceneObject instance)
    {
        instance.Name = _instanceName.Length > 0 ? _instanceName : DefaultInstanceName;
        Setup(instance);
    }
}
