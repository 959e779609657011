/*
 * Holds one shared object for each step of the collection payoff, created without an argument;
 * since an id's text is its field's name, renaming a field also changes that text wherever it is
 * shown or compared.
 */
namespace SundrelQuest;

/// <summary>The states of the end-of-quest payoff; each id's text is its name.</summary>
public sealed class eCollectionQuestPayoffStateId : TypeSafeEnum
{
    public static readonly eCollectionQuestPayoffStateId CATCH_UP_STATE = new();
    public static readonly eCollectionQuestPayoffStateId TACKLE_STATE = new();
    public static readonly eCollectionQuestPayoffStateId BOSS_FADE_OUT_STATE = new();
    public static readonly eCollectionQuestPayoffStateId GIFT_REVEAL_STATE = new();
    public static readonly eCollectionQuestPayoffStateId LOAD_STAINED_GLASS = new();
    public static readonly eCollectionQuestPayoffStateId LOAD_SIGIL_MAP = new();
    public static readonly eCollectionQuestPayoffStateId FINAL_STATE = new();
}
