namespace SundrelQuest;

/// <summary>One emitter of a finished place's sparkle, tinted between two gradients.</summary>
public class LocationCompleteParticle : Component
{
    private ParticleEmitter? m_Particle;

    public ParticleEmitter? Particle => m_Particle ??= GetComponent<ParticleEmitter>();

    /// <summary>Each particle's colour over its life is a random blend of the two.</summary>
    public void Initialize(Gradient min, Gradient max)
    {
        if (Particle is { } particle)
        {
            (particle.ColorOverLife, particle.OtherColorOverLife) = (min, max);
        }
    }

    public void Play() => Particle?.Play();

    public void Stop()
    {
        if (Particle is { IsPlaying: true } particle)
        {
            particle.Stop();
            particle.Clear();
        }
    }

    protected override void OnCreate() => m_Particle = GetComponent<ParticleEmitter>();
}
