namespace SundrelQuest;

/// <summary>What the dance works on: the obstacle's dancing figure, whether confetti follows, and the notes of each round.</summary>
public class DanceSkinComponent : ObstacleSkinComponent
{
    [Saved] public DancingItem? DancingItem { get; set; }

    [Saved] public bool PlayConfetti { get; set; } = true;

    /// <summary>Notes per round; left empty, the dance falls back to its configuration.</summary>
    [Saved] public List<int> RoundInfo { get; set; } = [];
}
