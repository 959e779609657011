/*
 * Compares this frame's overlaps with the last frame's and announces the new ones. Step swaps the
 * two sets, lets FindOverlaps fill the current one and the Entered list, stores positions for the
 * next sweep, and only then calls listeners through Announce. Pairs are ordered, so two listening
 * objects each hear of the other.
 */
namespace Tolvo.Engine;

/// <summary>Tells listeners of new overlaps once a frame. Only colliders whose object listens are tested.</summary>
internal static class Triggers
{
    private static readonly List<(Collider Own, Collider Other)> Entered = [];
    private static HashSet<(Collider, Collider)> s_touching = [];
    private static HashSet<(Collider, Collider)> s_touchedBefore = [];

    public static void Step()
    {
        (s_touching, s_touchedBefore) = (s_touchedBefore, s_touching);
        s_touching.Clear();
        Entered.Clear();
        var anyListens = false;
        foreach (var collider in Collider.Live)
        {
            if (collider.GetComponent<ITriggerListener>() is not null)
            {
                anyListens = true;
                FindOverlaps(collider);
            }
        }

        foreach (var collider in Collider.Live)
        {
            // Waits until all pairs are tested, since FindOverlaps reads the old positions of both
            // sides.
            collider.LastPosition = anyListens ? collider.Transform.Position : null;
        }

        // Runs outside the loops over Live, which a listener changes when it enables or disables a
        // collider.
        Entered.ForEach(static pair => Announce(pair.Own, pair.Other));
    }

    private static void FindOverlaps(Collider own)
    {
        foreach (var other in Collider.Live)
        {
            if (other.Owner == own.Owner)
            {
                continue;
            }

            var touches = own.Meets(other, Vector3.Zero);
            if (touches)
            {
                s_touching.Add((own, other));
            }

            // The move relative to the other: 5 against its 2 leaves 3. If either has no last
            // position, only a present overlap counts.
            var move = own.Transform.Position - own.LastPosition - (other.Transform.Position - other.LastPosition) ?? Vector3.Zero;
            if (!s_touchedBefore.Contains((own, other)) && (touches || (move != Vector3.Zero && own.Meets(other, move))))
            {
                Entered.Add((own, other));
            }
        }
    }

    private static void Announce(Collider own, Collider other)
    {
        foreach (var listener in own.Owner.GetComponents<ITriggerListener>())
        {
            // An earlier listener may have put either of them out of play.
            if (own.IsLive && other.IsLive)
            {
                Guarded.Run(listener, target => target.OnTriggerEnter(other));
            }
        }
    }
}
