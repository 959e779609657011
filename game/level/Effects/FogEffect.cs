/*
 * Inititalize makes one copy of the fog prefab per entry of the location's info,
 * StartInitializeEffect plays the emitters, and StartOnCompletedEffect stops and fades them.
 * Without fog info or the prefab the list stays empty and both later steps do nothing.
 */
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Fog that rises in front of the obstacle as it comes on screen and clears once it is overcome.</summary>
public class FogEffect : ObstacleEffect
{
    public const string FOG_TEMPLATE_PATH = "Prefabs/ObstacleEffects/Fog";
    public const float FOG_OFFSET = 260f;
    public const float FADE_TIME = 0.5f;

    private readonly List<ParticleEmitter> m_FogParticles = [];

    public IReadOnlyList<ParticleEmitter> FogParticles => m_FogParticles;

    public override void Inititalize(ObstacleContext obstacle, eLocation location)
    {
        base.Inititalize(obstacle, location);
        if (m_CurrentEffectInfo is not FogEffectInfo info || Resources.Load<SceneObject>(FOG_TEMPLATE_PATH) is not { } template)
        {
            return;
        }

        foreach (var fog in info.FogInfos)
        {
            var copy = EngineObject.Instantiate(template, Transform);
            // This is a world position, set after parenting, so the parent's place doesn't shift
            // it. A focus at X 1000 puts the fog at 740.
            copy.Transform.Position = new Vector3(obstacle.FocusPosition.X - FOG_OFFSET, fog.Height, fog.Depth);
            // A copy without an emitter isn't listed, so it is neither played nor faded.
            if (copy.GetComponentInChildren<ParticleEmitter>() is { } particles)
            {
                m_FogParticles.Add(particles);
            }
        }
    }

    public override void StartInitializeEffect() => m_FogParticles.ForEach(particles => particles.Play());

    public override void StartOnCompletedEffect()
    {
        m_FogParticles.ForEach(particles => particles.Stop());
        // Stopping alone doesn't take away particles already in the air, hence the fade to 0.
        if (m_FogParticles.Count > 0)
        {
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer([.. m_FogParticles], 0f, FADE_TIME));
        }
    }
}
