namespace SundrelQuest;

/// <summary>What the kick microgame works on: the obstacle to kick, where it may slide to, and the rounds and kicks it takes.</summary>
public class KickSkinComponent : ObstacleSkinComponent, IContentChecked
{
    public const int DEFAULT_NUMBER_OF_ROUNDS = 1;
    public const int DEFAULT_KICKS_PER_ROUND = 5;
    public const string CONFIG_KEY_NB_KICK_PER_ROUND = "Microgame_Kick_NbKicksPerRound";

    [Saved] public KickableObstacle? KickableObstacle { get; set; }

    [Saved] public bool MoveOnKick { get; set; }

    [Saved] public Shadow? ObstacleShadow { get; set; }

    [Saved] public Transform? TargetTransform { get; set; }

    [Saved] public Transform? StartPositionTransform { get; set; }

    [Saved] public Transform? FinalPositionTransform { get; set; }

    [Saved] public ParticleEmitter? HitParticle { get; set; }

    [Saved] public ParticleEmitter? DropEffectParticle { get; set; }

    [Saved] public ClipPlayer? DropEffectAnim { get; set; }

    [Saved] public AudioClip? DropToTargetSFX { get; set; }

    [Saved] public HandHint? Hint { get; set; }

    /// <summary>One round for each change of the obstacle's look, at least one.</summary>
    public int NumberOfRounds => Math.Max(DEFAULT_NUMBER_OF_ROUNDS, (KickableObstacle?.NumberOfStates ?? 0) - 1);

    /// <summary>A thing that is kicked down onto its final place bounces there, and a bounce without a sound looks broken.</summary>
    public IEnumerable<ContentException> FindProblems() =>
        MoveOnKick && FinalPositionTransform is not null && DropToTargetSFX is null
            ? [new ContentException(Source, $"{Name} drops onto its final place in silence: give it a dropToTargetSFX.")]
            : [];

    /// <summary>Read afresh each time; a configured count below one would never end a round, so one is the least.</summary>
    public int NumberOfKicksPerRound => Math.Max(1, ConfigurationManager.Instance.GetIntValue(CONFIG_KEY_NB_KICK_PER_ROUND, DEFAULT_KICKS_PER_ROUND));
}
