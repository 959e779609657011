namespace SundrelQuest;

/// <summary>A piece of junk under a boss's pile, which fades away once its pile has burst.</summary>
public class JunkItem : Component
{
    public const float FADE_TIME = 0.5f;

    /// <summary>Bound to the end of the junk's burst in its template.</summary>
    public void OnBurstComplete() =>
        this.StartStoppableRoutine(GenericFunctions.FadeRenderer(GetComponentsInChildren<Renderer>(includeInactive: true), 0f, FADE_TIME));
}
