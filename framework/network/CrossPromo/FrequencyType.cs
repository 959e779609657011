namespace Tolvo.CrossPromo;

/// <summary>Which saved count a location's tray thresholds compare with.</summary>
public enum FrequencyType
{
    /// <summary>The launches of the app.</summary>
    LAUNCHES,

    /// <summary>The game loops that the game reports as completed.</summary>
    GAME_LOOPS,
}
