using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>A shower of confetti over an obstacle that was overcome, with its pop, after a delay.</summary>
public class ConfettiController : Component
{
    private Timer? m_Timer;

    [Saved] public List<ParticleEmitter> ConfettiParticles { get; set; } = [];

    [Saved] public AudioClip? ConfettiSFX { get; set; }

    public void ShowConfetti(float delay)
    {
        m_Timer = new Timer(delay) { IsHandlingPauseManager = true, OnDone = Burst };
        m_Timer.Start();
    }

    protected override void OnFrame() => m_Timer?.Update();

    private void Burst()
    {
        m_Timer = null;
        foreach (var particles in ConfettiParticles.Where(particles => particles.Exists()))
        {
            particles.Play();
        }

        AudioManager.Instance?.PlaySFX(ConfettiSFX);
    }
}
