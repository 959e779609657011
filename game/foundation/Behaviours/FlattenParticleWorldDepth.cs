namespace SundrelQuest;

/// <summary>Pins a particle system's material to its object's depth, so that its particles sort as one flat layer.</summary>
public class FlattenParticleWorldDepth : Component
{
    public const string SHADER = "Tolvo Studios/Flat Particle Alpha Blended";

    private ParticleEmitter? m_ParticleSystem;

    protected override void OnCreate()
    {
        m_ParticleSystem = GetComponent<ParticleEmitter>();
        if (m_ParticleSystem is null)
        {
            return;
        }

        m_ParticleSystem.Transform.Position = Transform.Position;
        var material = m_ParticleSystem.GetComponentInChildren<Renderer>()!.Material;
        if (Shader.Find(SHADER) is { } shader)
        {
            material.Shader = shader;
        }

        material.SetFloat("_WorldDepth", Transform.Position.Z);
    }
}
