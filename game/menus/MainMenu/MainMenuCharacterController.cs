namespace SundrelQuest;

/// <summary>The chairs of the zoomed-out menu, for the states that switch them together.</summary>
public class MainMenuCharacterController : Component
{
    [Saved] public List<CharacterChair> m_Chairs { get; set; } = [];

    public void Initialize()
    {
        foreach (var chair in m_Chairs.Where(chair => chair.Exists()))
        {
            chair.Initialize();
        }
    }

    public void EnableButtons(bool enable)
    {
        foreach (var chair in m_Chairs.Where(chair => chair.Exists()))
        {
            chair.EnableButton(enable);
        }
    }
}
