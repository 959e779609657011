namespace SundrelQuest;

/// <summary>The gem the lake boss guards: a tap makes one of its dancing heads scream instead of the whole boss reacting.</summary>
public class HydraBossSundrelGem : BossSundrelGem
{
    [Saved] public BossDancingItem? Hydra { get; set; }

    public override void GemFiredResponse() => Hydra.OrNull()?.Scream();
}
