namespace SundrelQuest;

/// <summary>Spreading the wings, then hovering.</summary>
public class OpenWingsBehaviour : FiniteAnimationCharacterBehaviour
{
    public const string OPEN_WINGS_ANIMATION_ID = "OpenWings";

    /// <summary>Hovering becomes the idle first, so the clip queued behind the wings is already the hover.</summary>
    public override void PlayBehaviour()
    {
        Character?.IdleBehaviour = new FlyIdleBehaviour();
        PlayAnimation(OPEN_WINGS_ANIMATION_ID);
    }
}
