namespace SundrelQuest;

/// <summary>A state of the end-of-quest payoff, named by its template id, with objects it hides and shows.</summary>
public class CollectionQuestPayoffState : State
{
    private CollectionQuestPayoffContext? m_CollectionQuestPayoffContext;

    [Saved] public string CollectionQuestPayoffStateId { get; set; } = "";

    [Saved] public List<SceneObject> ObjectsToHide { get; set; } = [];

    [Saved] public List<SceneObject> ObjectsToShow { get; set; } = [];

    public CollectionQuestPayoffContext? CollectionQuestPayoffContext => m_CollectionQuestPayoffContext.OrNull();

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        m_CollectionQuestPayoffContext = context as CollectionQuestPayoffContext;
    }

    /// <summary>Each state says itself what follows it.</summary>
    public override string? GetNextStateId() => null;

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

    protected override void OnCreate()
    {
        base.OnCreate();
        StateId = CollectionQuestPayoffStateId;
    }
}
