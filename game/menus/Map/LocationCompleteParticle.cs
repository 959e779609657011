namespace SundrelQuest;

/// <summary>One emitter of a finished place's sparkle, tinted between two gradients.</summary>
public class LocationCompleteParticle : Component
{
    public void Initialize(Gradient min, Gradient max)
    {
    }

    public void Play()
    {
    }

    public void Stop()
    {
    }
}
