using System.Collections;

namespace SundrelQuest;

/// <summary>A state of the end-of-quest payoff, with objects it hides and shows.</summary>
public class CollectionQuestPayoffState : PayoffState<CollectionQuestPayoffContext>
{
    /// <summary>The longest that the pictures of objects about to come in are asked for, should they never be ready.</summary>
    private const float MOST_SECONDS_PREPARING = 5f;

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

    /// <summary>
    /// Asks the card for the pictures of objects that come in at once, shown or not yet, until it holds them or a few
    /// seconds have gone: their pages are too large to copy in the frame that shows them.
    /// </summary>
    protected static IEnumerator PreparePictures(IEnumerable<SceneObject?> objects)
    {
        Renderer[] renderers = [.. objects.Where(item => item.Exists())
            .SelectMany(item => item!.GetComponentsInChildren<Renderer>(includeInactive: true))];
        for (var waited = 0f; !Graphics.Prepare(renderers) && waited < MOST_SECONDS_PREPARING; waited += Time.UnscaledDelta)
        {
            yield return null;
        }
    }

    protected TackleSequenceContainer? Container => CollectionQuestPayoffContext?.TackleSequenceContainer;

    protected QuestDefinition? CompletedQuest => CollectionQuestPayoffContext?.CompletedQuest;

    protected override string PayoffStateId => CollectionQuestPayoffStateId;
}
