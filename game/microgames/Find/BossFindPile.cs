namespace SundrelQuest;

/// <summary>One of the boss's piles: its things are cleared from the top down, and under it lies a found item or junk.</summary>
public class BossFindPile : Subject
{
    public const string POOF_ANIMATION_NAME = "Explosion";
    public const float FADE_OUT_TIME = 0.8f;
    public const float POOF_DELAY = 0.25f;

    private readonly Timer m_PoofTimer = new(POOF_DELAY);
    private bool m_IsDone;

    /// <summary>The pile's things, top first.</summary>
    [Saved] public List<DragFromTargetItem> Items { get; set; } = [];

    [Saved] public ClipPlayer? PoofAnimation { get; set; }

    /// <summary>The found item the pile hides, or -1 for junk.</summary>
    public int IndexOfFindItem { get; set; } = -1;

    public SceneObject? JunkItem { get; set; }

    /// <summary>Set once its last thing has burst; the pile then tells its observers.</summary>
    public bool IsDone
    {
        get => m_IsDone;
        set
        {
            m_IsDone = value;
            if (value)
            {
                NotifyObservers(this);
            }
        }
    }

    /// <summary>Only the top thing may be taken at first.</summary>
    public void Initialize()
    {
        for (var i = 0; i < Items.Count; i++)
        {
            Items[i].IsEnabled = i == 0;
        }
    }

    /// <summary>A moment after the pile bursts the junk goes up in a puff.</summary>
    public void PoofJunk() => m_PoofTimer.Start();

    /// <summary>A pile still standing when the fight is won fades away; a cleared one is left alone.</summary>
    public void FadeOutPile()
    {
        if (IsDone)
        {
            return;
        }

        foreach (var item in Items)
        {
            item.ItemAura.OrNull()?.SceneObject.SetActive(false);
        }

        this.StartStoppableRoutine(GenericFunctions.FadeRenderer(GetComponentsInChildren<Renderer>(includeInactive: true), 0f, FADE_OUT_TIME));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_PoofTimer.OnDone = Poof;
    }

    protected override void OnFrame() => m_PoofTimer.Update();

    private void Poof()
    {
        PoofAnimation.OrNull()?.Play(POOF_ANIMATION_NAME);
        JunkItem.OrNull()?.SetActive(false);
    }
}
