namespace SundrelQuest;

/// <summary>The sparkle over a place whose quests are all done.</summary>
public class LocationCompleteEffect : Component
{
    [Saved] public List<LocationCompleteParticle> m_Particles { get; set; } = [];

    [Saved] public Gradient? m_ColorGradient1 { get; set; }

    [Saved] public Gradient? m_ColorGradient2 { get; set; }

    public void Play() => Particles.ToList().ForEach(particle => particle.Play());

    public void Stop() => Particles.ToList().ForEach(particle => particle.Stop());

    /// <summary>Each emitter takes its colours between the two gradients.</summary>
    protected override void OnFirstFrame()
    {
        if (m_ColorGradient1 is { } min && m_ColorGradient2 is { } max)
        {
            Particles.ToList().ForEach(particle => particle.Initialize(min, max));
        }
    }

    private IEnumerable<LocationCompleteParticle> Particles => m_Particles.Where(particle => particle.Exists());
}
