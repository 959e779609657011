namespace SundrelQuest;

/// <summary>A looping movement whose pace can change while it plays.</summary>
public class InGameMovementBehaviour : IdleAnimationCharacterBehaviour
{
    /// <summary>The speed of the shared table entry; set while bound, the playing clip changes pace at once.</summary>
    public float AnimationSpeed
    {
        get => m_IdleAnimationData?.AnimationSpeed ?? 1f;
        set
        {
            if (m_IdleAnimationData is null)
            {
                return;
            }

            m_IdleAnimationData.AnimationSpeed = value;
            if (AnimationController?.CharacterAnimation.OrNull()?[m_IdleAnimationData.AnimationName] is { } state)
            {
                state.Speed = value;
            }
        }
    }
}
