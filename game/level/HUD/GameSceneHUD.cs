/*
 * Shows the items of a find quest as slots, fills one for each completed goal obstacle and then
 * hides the panels. Initialize builds the slots, or turns the display off when the quest is of
 * another kind. CompleteNext sends the item to its slot, CompleteSlot fills it, and HidePanels
 * closes the panels and runs the stored callback; for the final slot the timer calls HidePanels,
 * so that the guest panel can be seen. One item and one callback are held at a time, so a sequence
 * has to end before the next begins.
 */
using Tolvo.Audio;
using Tolvo.Content;
using Tolvo.UI;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The find quest's display: a slot for each item the guest asked for, filled as the group brings them back.</summary>
public class GameSceneHUD : Subject
{
    public const float VO_OFF_GUEST_PANEL_TIME = 2f;
    public const float ITEM_SEPARATION = 90f;
    public const float TWEEN_TIME = 1f;
    public const float GUEST_PANEL_DELAY = 0.125f;
    public const string EVENT_ITEM_RECEIVED = "ITEM_RECEIVED";
    public const string HUD_LAYER = "UI";
    public static readonly Vector3 PUFF_ANIMATION_OFFSET = new(140f, -100f, -10f);

    private readonly List<HUDItem> m_Items = [];
    private readonly Timer m_Timer = new(0f);
    private Action? m_OnSequenceDone;
    private Loader? m_Loader;
    private SceneObject? m_CurrentItem;

    [Saved] public UIPanel? TopPanel { get; set; }

    [Saved] public GuestPanel? GuestPanel { get; set; }

    [Saved] public Transform? LeftEdge { get; set; }

    [Saved] public Transform? CenterFill { get; set; }

    [Saved] public Transform? RightEdge { get; set; }

    [Saved] public Transform? ItemsAnchor { get; set; }

    [Saved] public ClipPlayer? PuffAnimation { get; set; }

    /// <summary>The slots, the first one rightmost.</summary>
    public IReadOnlyList<HUDItem> Items => m_Items;

    private static bool IsFindQuest => QuestDefinition.CurrentQuest?.Goal == eQuestGoal.FIND;

    public virtual void Initialize()
    {
        m_Loader = GetComponent<Loader>();
        if (!IsFindQuest)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var item = QuestDefinition.CurrentQuest!.GoalItem;
        SetUpDisplay(item.m_Name, item.m_Count);
        GuestPanel.OrNull()?.InitializeGuestPanel(item.m_Name);
    }

    public void ShowTopPanel()
    {
        if (!IsFindQuest)
        {
            return;
        }

        TopPanel.OrNull()?.Show();
        // The last slot in the list is the leftmost and the first to be filled, so this event goes
        // out until one item has arrived.
        if (m_Items.Count > 0 && !m_Items[^1].IsComplete)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_ITEM_RECEIVED, true));
        }
    }

    /// <summary>Sends a found item into its slot; the n-th goal obstacle fills the n-th slot from the left. A surplus item is dropped, and the level still goes on.</summary>
    public void CompleteNext(SceneObject? currentItem, int nbGoalObstaclesCompleted, Action? onSequenceDone)
    {
        if (!IsFindQuest)
        {
            return;
        }

        m_OnSequenceDone = onSequenceDone;
        // Slots are stored right to left, so the index counts down: of 3 slots, the first obstacle
        // gives 2, the leftmost, and the third gives 0. A fourth gives -1 and is treated as
        // surplus.
        var index = m_Items.Count - nbGoalObstaclesCompleted;
        if (index < 0 || index >= m_Items.Count)
        {
            currentItem.OrNull()?.SetActive(false);
            HidePanels();
            return;
        }

        var slot = m_Items[index];
        if (!slot.PayoffTweenTo.Exists() || !currentItem.Exists())
        {
            // With nowhere to fly or nothing to show, the slot is filled at once. m_CurrentItem is
            // set first because CompleteSlot destroys what it holds.
            m_CurrentItem = currentItem;
            CompleteSlot(index);
        }
        else
        {
            if (PuffAnimation.Exists())
            {
                PuffAnimation.Transform.Position = currentItem.Transform.Position + PUFF_ANIMATION_OFFSET;
                PuffAnimation.Play();
            }

            m_CurrentItem = currentItem;
            FlyToSlot(currentItem, slot, index);
        }

        // Index 0 is the final slot. The timer hides the panels after 2 seconds, longer than the 1
        // second flight, since CompleteSlot leaves them open for this index.
        if (index == 0)
        {
            GuestPanel.OrNull()?.Show(GUEST_PANEL_DELAY);
            // With no AudioManager the comparison is null against false, so voice counts as
            // enabled.
            if (AudioManager.Instance?.IsVOEnabled != false)
            {
                NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_ITEM_RECEIVED, false));
            }

            m_Timer.OnDone = HidePanels;
            m_Timer.Start(VO_OFF_GUEST_PANEL_TIME);
        }
    }

    protected override void OnFrame()
    {
        if (!PauseManager.Instance.IsPaused)
        {
            m_Timer.Update();
        }
    }

    private void SetUpDisplay(string name, int count)
    {
        if (!m_Loader.Exists())
        {
            return;
        }

        // An item without a name falls back to the key Find.
        var key = string.IsNullOrEmpty(name) ? eQuestGoal.FIND.ToString().ToPascalCaseInvariant() : name;
        if (m_Loader.LoadAndAssignAssetAsChildren(key, ItemsAnchor ?? Transform, forceTemplateToParentScaleAndPosition: true, isLocalPosition: true)
            ?.GetComponent<HUDItem>() is not { } first)
        {
            // Without a HUDItem the list stays empty, and CompleteNext then treats each item as
            // surplus.
            return;
        }

        first.Initialize();
        m_Items.Add(first);
        // The first slot exists already, so the loop begins at 1 and a count of 0 still shows one
        // slot. The copy at i = 2 sits 180 units left of the first.
        for (var i = 1; i < count; i++)
        {
            var copy = EngineObject.Instantiate(first.SceneObject, first.Transform.Parent);
            copy.Transform.LocalPosition = first.Transform.LocalPosition - new Vector3(ITEM_SEPARATION * i, 0f, 0f);
            copy.Transform.LocalScale = first.Transform.LocalScale;
            var item = copy.GetComponent<HUDItem>()!;
            item.Initialize();
            m_Items.Add(item);
        }

        FitFrame();
    }

    /// <summary>The frame reaches from the right edge to the leftmost slot.</summary>
    private void FitFrame()
    {
        if (!LeftEdge.Exists() || !RightEdge.Exists())
        {
            return;
        }

        LeftEdge.Position = LeftEdge.Position with { X = m_Items[^1].Transform.Position.X };
        if (!CenterFill.Exists())
        {
            return;
        }

        CenterFill.Position = CenterFill.Position with { X = (LeftEdge.Position.X + RightEdge.Position.X) / 2f };
        var width = CenterFill.GetComponentInChildren<Renderer>()?.Bounds.Size.X ?? 0f;
        if (width > 0f)
        {
            var scale = CenterFill.LocalScale;
            // The scale is multiplied by the wanted span over the present width: a fill 200 wide
            // at scale 1, with edges 300 apart, becomes 1.5. The test above keeps a zero width
            // from dividing.
            CenterFill.LocalScale = scale with { X = scale.X * MathF.Abs(RightEdge.Position.X - LeftEdge.Position.X) / width };
        }
    }

    private void FlyToSlot(SceneObject item, HUDItem slot, int index)
    {
        item.ChangeLayersRecursively(HUD_LAYER);
        // With its world pose kept, the item starts from where it is, and local zero leads it to
        // the slot even if the display moves meanwhile.
        item.Transform.SetParent(slot.PayoffTweenTo, keepWorldPose: true);
        item.Transform.MoveLocalTo(Vector3.Zero, TWEEN_TIME).Eased(Ease.InOutQuad).WhenDone(() => CompleteSlot(index));
        item.Transform.TurnLocalTo(Vector3.Zero, TWEEN_TIME).Eased(Ease.Linear);
        item.Transform.ScaleTo(Vector3.One, TWEEN_TIME).Eased(Ease.InOutBack);
    }

    private void CompleteSlot(int index)
    {
        m_Items[index].Complete();
        if (m_CurrentItem.Exists())
        {
            m_CurrentItem.SetActive(false);
            EngineObject.Destroy(m_CurrentItem);
        }

        m_CurrentItem = null;
        if (index > 0)
        {
            HidePanels();
        }
    }

    private void HidePanels()
    {
        TopPanel.OrNull()?.Hide();
        GuestPanel.OrNull()?.Hide();
        var done = m_OnSequenceDone;
        // Emptied before the call, so the callback can start the next CompleteNext without its new
        // callback being wiped.
        m_OnSequenceDone = null;
        done?.Invoke();
    }
}
