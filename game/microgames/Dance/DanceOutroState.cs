using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>After the dance: a puff, the dancing figure's finish, and confetti a second later.</summary>
public class DanceOutroState : ConfettiOutroState
{
    public const float DANCE_CONFETTI_DELAY = 1f;

    [Saved] public DancingItem? DancingItem { get; set; }

    [Saved] public ClipPlayer? PuffAnimation { get; set; }

    public override void OnBegin()
    {
        PlayPuff();
        DancingItem.OrNull()?.MicrogameCompleted();
        Delay = DANCE_CONFETTI_DELAY;
        base.OnBegin();
    }

    /// <summary>Unless the obstacle's dance has its confetti switched off.</summary>
    public override void ShowConfetti()
    {
        if (ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.DANCE) is DanceSkinComponent { PlayConfetti: false })
        {
            return;
        }

        ConfettiController?.ShowConfetti(DANCE_CONFETTI_DELAY);
    }

    protected void PlayPuff() => PuffAnimation.OrNull()?.Play();
}
