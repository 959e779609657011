using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>The Mimkin thief that the group chases through a level, carrying the quest's prize in its bag.</summary>
public class ChaseMimkin : Character
{
    public eLocation Location { get; private set; }

    public bool IsAnimationPaused { get; private set; }

    public virtual void Initialize(eLocation location) => Location = location;

    public void PauseAnimation() => IsAnimationPaused = true;

    public void ResumeAnimation() => IsAnimationPaused = false;
}
