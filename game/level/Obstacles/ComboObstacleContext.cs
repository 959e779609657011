using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>An obstacle played with several microgames in turn, each by its own owner.</summary>
public class ComboObstacleContext : ObstacleContext
{
    private Action? m_OnSwapComplete;

    /// <summary>The microgame the obstacle is being handed over to.</summary>
    public eMicrogame NextMicrogame { get; private set; }

    /// <summary>Hands the obstacle to the owner of the next microgame; nothing to do when that owner is already playing.</summary>
    public void SwapZibbets(eMicrogame nextMicrogame, Action? onSwapComplete)
    {
        (NextMicrogame, m_OnSwapComplete) = (nextMicrogame, onSwapComplete);
        var owner = MICROGAME_TO_CHARACTER[nextMicrogame];
        if (CurrentZibbet is not { } current || current.CharacterName == owner.ToString().ToPascalCaseInvariant()
            || MovementController.Instance?.ZibbetController is null)
        {
            OnSwapComplete();
            return;
        }

        current.MoveToFormation(OnZibbetBackInFormation);
    }

    /// <summary>The one who played is back in her place: the owner of the next microgame steps out in her turn.</summary>
    private void OnZibbetBackInFormation()
    {
        if (MovementController.Instance?.ZibbetController is not { } group)
        {
            OnSwapComplete();
            return;
        }

        group.SelectZibbet(MICROGAME_TO_CHARACTER[NextMicrogame]);
        CurrentZibbet = group.CurrentSelectedZibbet;
        group.MoveZibbetToObstacleZibbetTransform(this, OnSwapComplete, this);
    }

    private void OnSwapComplete()
    {
        var complete = m_OnSwapComplete;
        m_OnSwapComplete = null;
        complete?.Invoke();
        MovementController.Instance?.ZibbetController?.ResetZibbetAnchors();
    }
}
