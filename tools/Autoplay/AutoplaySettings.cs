namespace SundrelQuest.Tools.Autoplay;

/// <summary>What a run of the robot is asked to do.</summary>
/// <param name="Quests">How many quests to finish; none for every quest the game offers.</param>
/// <param name="Shots">The folder for screenshots, if any are wanted.</param>
/// <param name="MonkeyMinutes">Game minutes of random play before playing properly.</param>
/// <param name="IsSloppy">Whether gestures land off their mark, slow or very fast.</param>
/// <param name="Group">
/// The friends it seats first, in order; those it has taken along least fill the chairs a quest needs beyond them.
/// </param>
/// <param name="LooksAtRewards">Whether it ends by opening the reward room from the map, to see what the room shows.</param>
/// <param name="Place">The location whose quests it plays; any the map offers when none.</param>
/// <param name="Size">The logical screen, or the window, in pixels; the platform's own when none.</param>
/// <param name="FollowsHints">Whether it plays each microgame by doing what the microgame's hand hint shows.</param>
/// <param name="Sweeps">
/// Whether it plays, from a development build's Obstacles button, every obstacle of every place with each microgame it
/// offers, instead of quests.
/// </param>
/// <param name="TellsQuests">Whether it prints a line as each quest finishes, for a watcher that may kill it.</param>
/// <param name="SettingsFile">Values that hold over the shipped settings, such as those of the local services.</param>
/// <param name="IsChild">Whether it plays as a small child does, who cannot read the game as the robot can.</param>
/// <param name="DrawEvery">In the window, steps as fast as it can and draws one step in this many; real time when none.</param>
internal sealed record AutoplaySettings(
    int? Quests, int Seed, string DataFolder, bool InWindow, string? Shots, double MonkeyMinutes, bool IsSloppy,
    IReadOnlyList<GameEnums.eCharacter> Group, bool LooksAtRewards = false, GameEnums.eLocation? Place = null,
    (int Width, int Height)? Size = null, bool FollowsHints = false, bool Sweeps = false,
    bool TellsQuests = false, string? SettingsFile = null, bool IsChild = false, int? DrawEvery = null)
{
    /// <summary>The pair that every quest can be played with.</summary>
    public static IReadOnlyList<GameEnums.eCharacter> DefaultGroup { get; } =
        [GameEnums.eCharacter.BARLEYTON, GameEnums.eCharacter.GLENSILK];
}
