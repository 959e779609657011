using Tolvo.Achievements;

namespace SundrelQuest;

/// <summary>The reward icon on a collection quest's button, with the pointer that drops in after its flight.</summary>
public class MimkinIconController : Component
{
    public void Initialize(Achievement? achievement)
    {
    }

    public void Enable(bool isEnabled)
    {
    }

    public void SetupForEntrance()
    {
    }

    public void OnEntranceDone()
    {
    }
}
