namespace Tolvo.Engine;

/// <summary>The one seeded source of chance for everything that affects play.</summary>
public static class Rng
{
    private static RandomStream s_stream;

    /// <summary>The place in the sequence, to save and restore.</summary>
    public static RandomStream State
    {
        get => s_stream;
        set => s_stream = value;
    }

    /// <inheritdoc cref="RandomStream.NextValue"/>
    public static float Value => s_stream.NextValue();

    /// <summary>Starts the sequence afresh from the seed; the runtime does so at launch with the run's seed.</summary>
    public static void Seed(int seed) => s_stream = new RandomStream(seed);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => s_stream.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => s_stream.Range(min, max);

    /// <summary>Puts the items in an order of which each is as likely as any other.</summary>
    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
