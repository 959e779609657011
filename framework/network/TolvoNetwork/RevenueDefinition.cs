namespace Tolvo.TolvoNetwork;

/// <summary>The spending tier that store-link campaign tokens carry.</summary>
public static class RevenueDefinition
{
    private static readonly Category[] Categories =
    [
        new(0f, 0f, Type.P00),
        new(0.01f, 9.99f, Type.P01),
        new(10f, 19.99f, Type.P10),
        new(20f, 29.99f, Type.P20),
        new(30f, float.MaxValue, Type.P30),
    ];

    /// <summary>A spending tier.</summary>
    public enum Type
    {
        /// <summary>Nothing spent.</summary>
        P00,
        /// <summary>Up to 9.99 spent.</summary>
        P01,
        /// <summary>From 10 to 19.99 spent.</summary>
        P10,
        /// <summary>From 20 to 29.99 spent.</summary>
        P20,
        /// <summary>30 or more spent.</summary>
        P30,
    }

    /// <summary>The first band holding the amount; "P00" when none does, as between two bands.</summary>
    public static string GetPlayerSpendingTier(float totalSpent) =>
        (Categories.FirstOrDefault(band => band.Minimum <= totalSpent && totalSpent <= band.Maximum)?.Tier ?? Type.P00).ToString();

    /// <summary>One band of spending and its tier.</summary>
    /// <param name="Minimum">The least amount in the band.</param>
    /// <param name="Maximum">The greatest amount in the band.</param>
    /// <param name="Tier">The tier of the amounts in the band.</param>
    public sealed record Category(float Minimum, float Maximum, Type Tier);
}
