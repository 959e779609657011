namespace SundrelQuest;

/// <summary>What the kick microgame works on in an obstacle's skin: the thing kicked, where it slides and drops, and the hand hint.</summary>
public class KickSkinComponent : ObstacleSkinComponent
{
    public const string KICKS_PER_ROUND_KEY = "Microgame_Kick_NbKicksPerRound";
    public const int DEFAULT_KICKS_PER_ROUND = 5;

    [Saved] public KickableObstacle? m_KickableObstacle { get; set; }

    /// <summary>Whether each round slides the obstacle a step towards the target, before it drops onto its final place.</summary>
    [Saved] public bool m_MoveOnKick { get; set; }

    [Saved] public Shadow? m_ObstacleShadow { get; set; }

    [Saved] public Transform? m_TargetTransform { get; set; }

    [Saved] public Transform? m_StartPositionTransform { get; set; }

    [Saved] public Transform? m_FinalPositionTransform { get; set; }

    [Saved] public ParticleEmitter? m_DropEffectParticle { get; set; }

    [Saved] public ClipPlayer? m_DropEffectAnimation { get; set; }

    [Saved] public AudioClip? m_DropToTargetSFX { get; set; }

    [Saved] public HandHint? m_Hint { get; set; }

    /// <summary>One round for each look after the first, and always one at least.</summary>
    public int NumberOfRounds => Math.Max((m_KickableObstacle.OrNull()?.NumberOfStates ?? 0) - 1, 1);

    /// <summary>The tuned kicks of a round; a value below 1 could never finish a round, so it counts as 1.</summary>
    public int NumberOfKicksPerRound =>
        Math.Max(ConfigurationManager.Instance.GetIntValue(KICKS_PER_ROUND_KEY, DEFAULT_KICKS_PER_ROUND), 1);
}
