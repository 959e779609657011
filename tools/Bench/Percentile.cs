namespace SundrelQuest.Tools.Bench;

/// <summary>Where a share of the figures falls, by the nearest rank.</summary>
internal static class Percentile
{
    /// <param name="share">From 0 to 1: 0.5 for the median, 0.99 for the 99th percentile.</param>
    /// <returns>Zero when there are no figures.</returns>
    public static double Of(IReadOnlyCollection<double> figures, double share) => figures.Count == 0
        ? 0
        : figures.Order().ElementAt(Math.Clamp((int)Math.Ceiling(share * figures.Count) - 1, 0, figures.Count - 1));
}
