namespace SundrelQuest;

/// <summary>A value with a weight, and the weighted random pick among several.</summary>
public class WeightedValue<T>(float weight, T value)
{
    private readonly float m_Weight = weight;
    private readonly T m_Value = value;

    public float Weight => m_Weight;

    public T Value => m_Value;

    /// <summary>Returns one of the entries, each with a chance of its share of the total weight.</summary>
    public static WeightedValue<T> ChooseByRandom(IEnumerable<WeightedValue<T>> values)
    {
        var entries = values as IReadOnlyList<WeightedValue<T>> ?? [.. values];
        if (entries.Count == 1)
        {
            return entries[0];
        }

        var total = 0f;
        foreach (var entry in entries)
        {
            total += entry.Weight;
        }

        var draw = Rng.Range(0f, total);
        foreach (var entry in entries)
        {
            if (draw < entry.Weight)
            {
                return entry;
            }

            draw -= entry.Weight;
        }

        Detolvo.LogError("Could not determine the correct weighted selection, returning first item in list");
        return entries[0];
    }
}
