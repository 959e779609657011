namespace SundrelQuest;

/// <summary>A collection quest's payoff ends in the stained-glass room, which places the shard.</summary>
public class CollectionQuestPayoffLoadStainedGlassState : CollectionQuestPayoffLoadState
{
    public const float TIME_FOR_FADE = 1f;

    protected override string ActionKey => "GO_TO_REWARD_ROOM";

    protected override float ObjectsFadeTime => TIME_FOR_FADE;

    protected override float TrumpetsFadeTime => 2f;
}
