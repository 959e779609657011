using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Engine;

/// <summary>Anything that the engine names, copies and destroys: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    private static readonly Queue<EngineObject> Doomed = new();
    private static readonly List<(EngineObject Target, double Time)> DoomedLater = [];
    private static int s_lastInstanceId;

    private bool _isBeingDestroyed;

    /// <summary>The name that paths, lookups and the log use.</summary>
    public virtual string Name { get; set; } = "";

    /// <summary>A number no other object of the process has, given at creation.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref s_lastInstanceId);

    /// <summary>A destroyed object is not null; <see cref="Existence.Exists"/> tests for both.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether this was loaded from content and is shared by all who ask for it. Such objects are never destroyed.</summary>
    public bool IsSharedAsset { get; internal set; }

    /// <summary>Marks the object as plumbing for whatever lists or stores objects; the engine itself ignores it.</summary>
    public HideFlags HideFlags { get; set; }

    /// <summary>Where in the content this, or the original it was copied from, is written.</summary>
    public SourceLine Source { get; internal set; }

    /// <summary>Destroys the object, and a scene object's children, at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target.Exists())
        {
            Doomed.Enqueue(target);
        }
    }

    /// <summary>Destroys the object after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay)
    {
        if (target.Exists())
        {
            DoomedLater.Add((target, Time.ElapsedPrecise + delay));
        }
    }

    /// <summary>Destroys the object before returning.</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target is { _isBeingDestroyed: false, IsSharedAsset: false })
        {
            target._isBeingDestroyed = true;
            target.Release();
            target.IsDestroyed = true;
        }
    }

    /// <summary>
    /// Deep-copies a template, live object or data asset; for a component, its whole object. The copy keeps the original's
    /// local pose under <paramref name="parent"/>, and its creation hooks have run when this returns.
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        (T)Copier.Instantiate(original, parent, pose: null);

    /// <summary>Deep-copies an object to a place in the world.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject => (T)Copier.Instantiate(original, parent, (position, rotation));

    /// <summary>The name and the type, for the log.</summary>
    public override string ToString() => $"{Name} ({GetType().Name})";

    internal static void DestroyDoomed()
    {
        for (var i = DoomedLater.Count - 1; i >= 0; i--)
        {
            if (DoomedLater[i].Time <= Time.ElapsedPrecise)
            {
                Doomed.Enqueue(DoomedLater[i].Target);
                DoomedLater.RemoveAt(i);
            }
        }

        while (Doomed.TryDequeue(out var target))
        {
            DestroyNow(target);
        }
    }

    /// <summary>Lets go of whatever the object holds. It still counts as existing while this runs.</summary>
    private protected virtual void Release()
    {
    }

    private protected void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            ThrowDestroyed();
        }
    }

    [DoesNotReturn]
    private void ThrowDestroyed() => throw new DestroyedObjectException(this);
}
