using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The trumpet panels of a payoff scene, which slide in together.</summary>
public class Trumpets : Component
{
    [Saved] public List<UIPanel> m_TrumpetPanels { get; set; } = [];

    public void Show()
    {
        foreach (var panel in m_TrumpetPanels.Where(panel => panel.Exists()))
        {
            panel.Show(true, true, false);
        }
    }
}
