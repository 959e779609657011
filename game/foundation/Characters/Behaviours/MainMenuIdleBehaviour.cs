namespace SundrelQuest;

/// <summary>Waiting in a chair of the main menu.</summary>
public class MainMenuIdleBehaviour : IdleAnimationCharacterBehaviour
{
    public const string ANIMATION_DATA_NAME = "MainMenuIdle";

    public MainMenuIdleBehaviour() => m_IdleAnimationData = Lookup(ANIMATION_DATA_NAME);
}
