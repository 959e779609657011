namespace SundrelQuest;

/// <summary>The main menu's state machine: the quest map zoomed in, character selection zoomed out.</summary>
public class MainMenuContext : Context
{
    /// <summary>Whether the welcome voiceover plays at the menu's next start.</summary>
    public static bool ShouldPlayWelcome { get; private set; } = true;

    /// <summary>Makes the welcome voiceover play again at the next start.</summary>
    public static void Reset() => ShouldPlayWelcome = true;
}
