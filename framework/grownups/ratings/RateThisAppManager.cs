namespace Tolvo.Ratings;

/// <summary>Counts the completed game loops and asks for a rating when its rules allow.</summary>
/// <remarks>The prompt is not built yet: no loop is counted and no prompt is started.</remarks>
public static class RateThisAppManager
{
    /// <summary>True when a prompt was started, so that nothing else is shown at that moment.</summary>
    public static bool TriggerPopup() => false;
}
