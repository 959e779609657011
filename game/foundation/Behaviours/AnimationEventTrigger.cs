namespace SundrelQuest;

/// <summary>Passes a clip's events on to observers, with its id.</summary>
public class AnimationEventTrigger : Subject
{
    public const string ANIMATION_EVENT_FUNCTION_NAME = nameof(OnAnimationEvent);

    [Saved] public int ID { get; set; }

    /// <summary>Called by a clip event of this name.</summary>
    public void OnAnimationEvent() => NotifyObservers(ID);
}
