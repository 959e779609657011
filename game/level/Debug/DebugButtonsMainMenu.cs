namespace SundrelQuest;

/// <summary>Holds what the main menu's developer buttons work on.</summary>
public class DebugButtonsMainMenu : Component
{
    [Saved] public MainMenuView? MainMenuView { get; set; }

    [Saved] public List<SigilMapLocation> MapLocations { get; set; } = [];

    [Saved] public MainMenuContext? MainMenuContext { get; set; }
}
