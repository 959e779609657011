namespace Tolvo.Engine;

/// <summary>How a keyed load stands.</summary>
public enum AssetStatus
{
    /// <summary>The load has not ended yet.</summary>
    Pending,
    /// <summary>The load ended with its asset.</summary>
    Succeeded,
    /// <summary>The load ended with an exception.</summary>
    Failed,
}
