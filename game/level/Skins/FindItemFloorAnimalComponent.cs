using Tolvo.Curves;
using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>The animal microgame on a heap hiding the quest's item: the heap's looks, its bursts and the item's way out.</summary>
public class FindItemFloorAnimalComponent : AnimalSkinComponent
{
    [Saved] public TolvoSprite? StateAsset { get; set; }

    [Saved] public Transform? AssetAnchor { get; set; }

    [Saved] public List<KickableObstacle.sStateInfo> States { get; set; } = [];

    [Saved] public ParticleEmitter? BurstParticles { get; set; }

    [Saved] public ParticleEmitter? ContinuousParticles { get; set; }

    [Saved] public BezierPath? ExitPath { get; set; }
}
