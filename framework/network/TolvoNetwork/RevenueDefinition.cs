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

    public enum Type
    {
        P00,
        P01,
        P10,
        P20,
        P30,
    }

    /// <summary>The first band holding the amount; "P00" when none does, as between two bands.</summary>
    public static string GetPlayerSpendingTier(float totalSpent) =>
        (Categories.FirstOrDefault(band => band.Minimum <= totalSpent && totalSpent <= band.Maximum)?.Tier ?? Type.P00).ToString();

    public sealed record Category(float Minimum, float Maximum, Type Tier);
}
