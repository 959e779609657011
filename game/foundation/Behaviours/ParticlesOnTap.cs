/*
 * Finds a particle emitter among its children once at creation, inactive ones included, and plays
 * it after the base button's own fire handling.
 */
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>A button that bursts particles when it fires.</summary>
public class ParticlesOnTap : UIButton
{
    private ParticleEmitter? m_Particles;

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        m_Particles?.Play();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Particles = GetComponentInChildren<ParticleEmitter>(includeInactive: true);
    }
}
