/*
 * Leads a developer through two or three sets of buttons and ends by triggering the play action
 * with the chosen obstacle. Button events arrive in OnNotify, which hands each kind to its own
 * handler, and a handler leaves its choice in a field that the next step reads. The order
 * therefore matters: the location is set before obstacle buttons exist, and the obstacle, its
 * characters and the current quest are set before an item is picked. An obstacle whose goal isn't
 * FIND skips the item step and plays at once.
 */
using Tolvo.UI;
using Tolvo.Flow;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The developer popup that plays a level starting with a chosen obstacle: a location, then its obstacle, then the item to find.</summary>
public class DebugObstaclePopupView : View
{
    public const string OBSTACLE_BUTTON_PATH = "Prefabs/Debug/ObstacleButton";
    public const string PLAY_ACTION = "PLAY";

    private readonly List<ObstacleButton> m_ObstacleButtons = [];
    private eLocation m_ChosenLocation;
    private ObstacleData? m_ChosenObstacle;
    /// <summary>
    /// Rebuilt by AddOwner for each chosen obstacle, without duplicates. A find obstacle leaves it
    /// filled until the item button fires, as the quest gets its characters only then.
    /// </summary>
    private List<eCharacter> m_PlayableZibbets = [];

    [Saved] public List<Transform> m_ObstacleButtonAnchors { get; set; } = [];

    [Saved] public List<LocationButton> m_LocationButtons { get; set; } = [];

    [Saved] public List<FindItemButton> m_FindItemButtons { get; set; } = [];

    public IReadOnlyList<ObstacleButton> ObstacleButtons => m_ObstacleButtons;

    public IReadOnlyList<eCharacter> PlayableZibbets => m_PlayableZibbets;

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        // Notifications other than a button being fired stop here, so the handlers below can take
        // the press as given.
        if (subject is not UIButton button || !button.IsFired(subject, args))
        {
            return;
        }

        switch (button)
        {
            case LocationButton location:
                LocationButtonFired(location);
                break;
            case ObstacleButton obstacle:
                ObstacleButtonFired(obstacle);
                break;
            case FindItemButton item:
                FindItemButtonFired(item);
                break;
        }
    }

    /// <summary>Swaps the location buttons for one button per obstacle of the location, as many as there are anchors.</summary>
    public void LocationButtonFired(LocationButton button)
    {
        m_ChosenLocation = button.Location;
        // The list is emptied along with the objects, so that nothing here still refers to
        // destroyed buttons.
        m_LocationButtons.ForEach(location => EngineObject.Destroy(location.SceneObject));
        m_LocationButtons.Clear();
        // A null result counts as no obstacles. Sorting by ID in ordinal order puts an obstacle at
        // the same anchor whatever order the manager returns; with 12 obstacles and 10 anchors,
        // the last two by ID get no button.
        var obstacles = (ObstacleManager.Instance.GetObstaclesForLocation(m_ChosenLocation, trimUnplayable: false) ?? [])
            .OrderBy(obstacle => obstacle.ID, StringComparer.Ordinal).ToList();
        for (var i = 0; i < obstacles.Count && i < m_ObstacleButtonAnchors.Count; i++)
        {
            // A missing prefab, or one without an ObstacleButton, ends the whole loop rather than
            // skipping one obstacle, since the next pass would load the same prefab.
            if (Resources.Load<SceneObject>(OBSTACLE_BUTTON_PATH) is not { } template
                || EngineObject.Instantiate(template, m_ObstacleButtonAnchors[i]).GetComponent<ObstacleButton>() is not { } made)
            {
                return;
            }

            m_ObstacleButtons.Add(made);
            made.Initialize(obstacles[i]);
            made.Transform.LocalPosition = Vector3.Zero;
            // Without this the new button's press would not reach OnNotify; OnCreate registers
            // just the buttons saved with the view.
            made.RegisterObserver(this);
        }
    }

    /// <summary>Makes a quest for the obstacle with every character it needs; a find obstacle waits for its item.</summary>
    public void ObstacleButtonFired(ObstacleButton button)
    {
        if (button.ObstacleData is not { } obstacle)
        {
            return;
        }

        m_ChosenObstacle = obstacle;
        // A new list instead of a cleared one leaves a list already handed to a quest unchanged.
        m_PlayableZibbets = [];
        foreach (var microgame in obstacle.Microgames)
        {
            AddOwner(microgame);
            // A combo microgame also brings in the owners of the microgames it depends on, one
            // level deep.
            if (obstacle.ComboMicrogameDependencies.TryGetValue(microgame, out var dependencies))
            {
                dependencies.ForEach(AddOwner);
            }
        }

        var quest = new QuestDefinition();
        var reward = obstacle.QuestGoal == eQuestGoal.BOSS ? eQuestReward.STORY : eQuestReward.COLLECTION;
        // The number of characters is passed here, so the owners must be gathered first. Two
        // microgames with the same owner count as one character.
        quest.Initialize(m_ChosenLocation, reward, obstacle.QuestGoal, m_PlayableZibbets.Count, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        if (obstacle.QuestGoal == eQuestGoal.FIND)
        {
            InitializeFindItemButtons();
        }
        else
        {
            QuestDefinition.SetQuestZibbets(m_PlayableZibbets, isDebug: true, null);
            Play();
        }
    }

    /// <summary>
    /// The obstacle buttons make way, and each item button shows itself with the markers for the
    /// stored location.
    /// </summary>
    public void InitializeFindItemButtons()
    {
        m_ObstacleButtons.ForEach(obstacle => EngineObject.Destroy(obstacle.SceneObject));
        m_ObstacleButtons.Clear();
        m_FindItemButtons.ForEach(item => item.Initialize(m_ChosenLocation));
    }

    /// <summary>
    /// Finishes what ObstacleButtonFired began: the quest is already current, and the item takes
    /// the place of the null that other goals pass.
    /// </summary>
    public void FindItemButtonFired(FindItemButton button)
    {
        QuestDefinition.SetQuestZibbets(m_PlayableZibbets, isDebug: true, button.Item);
        Play();
    }

    /// <summary>Opens the game scene on a level that starts with the chosen obstacle.</summary>
    public void Play() =>
        FlowManager.Instance.TriggerAction(PLAY_ACTION, new Dictionary<string, object?> { [PARAM_CHOSEN_OBSTACLE] = m_ChosenObstacle }, null, SceneLoadMode.Additive);

    protected override void OnCreate()
    {
        base.OnCreate();
        m_LocationButtons.ForEach(location => location.RegisterObserver(this));
        m_FindItemButtons.ForEach(item => item.RegisterObserver(this));
    }

    /// <summary>
    /// A microgame that has no owner in the table adds nobody.
    /// </summary>
    private void AddOwner(eMicrogame microgame)
    {
        if (MICROGAME_TO_CHARACTER.TryGetValue(microgame, out var owner) && !m_PlayableZibbets.Contains(owner))
        {
            m_PlayableZibbets.Add(owner);
        }
    }
}
