using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Makes the first offered quest the current one, with Barleyton and Glensilk, as its button sends the group off.</summary>
/// <remarks>Serves the main menu until its map and character selection choose the quest and the group themselves.</remarks>
public class QuickQuestLauncher : Component
{
    private static readonly List<eCharacter> Group = [eCharacter.BARLEYTON, eCharacter.GLENSILK];

    private UIButton? m_Button;

    protected override void OnCreate()
    {
        m_Button = GetComponent<UIButton>();
        if (m_Button.Exists())
        {
            m_Button.ButtonFiredResponse += StartFirstQuest;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Button.Exists())
        {
            m_Button.ButtonFiredResponse -= StartFirstQuest;
        }
    }

    /// <summary>Takes the quest the map would show first; the button's own action then opens the level.</summary>
    public static void StartFirstQuest()
    {
        if (QuestManager.Instance.GetQuestsToDisplay() is not [var quest, ..])
        {
            Detolvo.LogError("No quest is offered, so the level has nothing to play.");
            return;
        }

        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([.. Group], false, null);
    }
}
