namespace SundrelQuest;

/// <summary>A state of the end-of-quest payoff, with objects it hides and shows.</summary>
public class CollectionQuestPayoffState : PayoffState<CollectionQuestPayoffContext>
{
    [Saved] public string CollectionQuestPayoffStateId { get; set; } = "";

    [Saved] public List<SceneObject> ObjectsToHide { get; set; } = [];

    [Saved] public List<SceneObject> ObjectsToShow { get; set; } = [];

    public CollectionQuestPayoffContext? CollectionQuestPayoffContext => PayoffContext;

    /// <summary>Goes on once the screen that the payoff opened is up.</summary>
    public virtual void ResumeState()
    {
    }

    public virtual void ShowHideObjects()
    {
        foreach (var item in ObjectsToHide.Where(item => item.Exists()))
        {
            item.SetActive(false);
        }

        foreach (var item in ObjectsToShow.Where(item => item.Exists()))
        {
            item.SetActive(true);
        }
    }

    protected TackleSequenceContainer? Container => CollectionQuestPayoffContext?.TackleSequenceContainer;

    protected QuestDefinition? CompletedQuest => CollectionQuestPayoffContext?.CompletedQuest;

    protected override string PayoffStateId => CollectionQuestPayoffStateId;
}
