namespace SundrelQuest;

/// <summary>The four states of the main menu; each id's text is its name.</summary>
public sealed class eMainMenuStateId : TypeSafeEnum
{
    public static readonly eMainMenuStateId ZOOMED_IN_STATE = new();
    public static readonly eMainMenuStateId ZOOMED_OUT_STATE = new();
    public static readonly eMainMenuStateId ZOOMING_IN_STATE = new();
    public static readonly eMainMenuStateId ZOOMING_OUT_STATE = new();

    /// <summary>The menu's id of that text; none when the text names another enumeration's value.</summary>
    /// <exception cref="InvalidCastException">No enumeration has that value.</exception>
    public static eMainMenuStateId? FromText(string text) => ImplicitOperator(text) as eMainMenuStateId;
}
