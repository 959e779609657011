namespace Tolvo.Engine;

/// <summary>Runs every tween, and finds them again by id or target.</summary>
public static class Tweens
{
    private static readonly List<Tween> All = [];

    /// <summary>Kills every tween with that id or target, and says how many there were.</summary>
    public static int Kill(object? idOrTarget, bool complete = false)
    {
        using var lease = ListPool<Tween>.Rent(out var found);
        Find(idOrTarget, found);
        foreach (var tween in found)
        {
            tween.Kill(complete);
        }

        return found.Count;
    }

    /// <summary>Whether any tween with that id or target is playing.</summary>
    public static bool IsPlaying(object? idOrTarget)
    {
        using var lease = ListPool<Tween>.Rent(out var found);
        Find(idOrTarget, found);
        return found.Exists(static tween => tween.IsPlaying);
    }

    /// <summary>Pauses the tweens that exist now; later ones run.</summary>
    public static void PauseAll() => All.ForEach(static tween => tween.IsPaused = true);

    /// <summary>Resumes every paused tween, whoever paused it.</summary>
    public static void ResumeAll() => All.ForEach(static tween => tween.IsPaused = false);

    /// <summary>Kills every tween where it is, without their completion callbacks.</summary>
    public static void KillAll() => All.ForEach(static tween => tween.Kill());

    internal static void Add(Tween tween) => All.Add(tween);

    internal static void Step()
    {
        // Tweens that callbacks make wait for the next frame.
        for (int i = 0, count = All.Count; i < count; i++)
        {
            if (All[i] is { IsPlaying: true, IsNested: false } tween)
            {
                Advance(tween);
            }
        }

        All.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }

    private static void Find(object? idOrTarget, List<Tween> found)
    {
        foreach (var tween in All)
        {
            if (tween is { IsAlive: true, IsNested: false } && (idOrTarget?.Equals(tween.Id) | idOrTarget?.Equals(tween.Target)) == true)
            {
                found.Add(tween);
            }
        }
    }

    private static void Advance(Tween tween)
    {
        try
        {
            tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }
        catch (DestroyedObjectException)
        {
            // What a value tween writes to is its target too, though it was never named.
            tween.Kill();
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception, tween.Target as EngineObject);
        }
    }
}
