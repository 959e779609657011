namespace SundrelQuest;

/// <summary>The boss form of clearing: several piles, each cleared from the top; found items fly out of some, junk out of the others.</summary>
public class BossFindMicrogame : FindMicrogame
{
    public const float HINT_PATH_VERTICAL_OFFSET = 100f;

    protected BossFindMicrogameState? m_BossFindState;
    protected readonly List<BossFindPile> m_FindPiles = [];

    private BossFindController? Controller => m_BossFindState?.FindController.OrNull();

    public override void BeginMicrogame()
    {
        base.BeginMicrogame();
        if (MicrogameState is not BossFindMicrogameState state)
        {
            EndMicrogame();
            return;
        }

        m_BossFindState = state;
        if (Controller is not { } controller)
        {
            return;
        }

        m_FindPiles.AddRange(controller.FindPiles);
        controller.OnComplete += OnMicrogameSuccess;
        controller.Initialize();
        PlayHint(true);
    }

    /// <summary>
    /// The next thing of the same pile may be taken; the last one clears the pile. The fight's end comes from the
    /// controller. The hand comes back, once the child is idle, over the pile to clear next: a touch put it away, and a
    /// child who cannot read would otherwise be left without it for the rest of the fight.
    /// </summary>
    public override void EnableNextItem(DragFromTargetItem item)
    {
        if (m_FindPiles.Find(pile => pile.Items.Contains(item)) is { } pile)
        {
            var index = pile.Items.IndexOf(item);
            if (index < pile.Items.Count - 1)
            {
                pile.Items[index + 1].IsEnabled = true;
            }
            else
            {
                pile.IsDone = true;
            }
        }

        item.IsEnabled = false;
        if (m_FindPiles.Exists(candidate => !candidate.IsDone))
        {
            PlayHint(false);
        }
    }

    /// <summary>The hand lifts off the first pile still standing.</summary>
    public override void PlayHint(bool immediate)
    {
        if (m_FindSkin?.Hint.OrNull() is not { } hint || Controller is null || m_FindPiles.Count == 0)
        {
            return;
        }

        var pile = m_FindPiles.Find(candidate => !candidate.IsDone) ?? m_FindPiles[0];
        var from = pile.Transform.Position;
        hint.StartHint(new Dictionary<string, object?>
        {
            [SinglePathHint.PARAM_NODES] = new List<Vector3> { from, from + new Vector3(0f, HINT_PATH_VERTICAL_OFFSET, 0f) },
            [SinglePathHint.PARAM_IMMEDIATE] = immediate,
        });
    }
}
