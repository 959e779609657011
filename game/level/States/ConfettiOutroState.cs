using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>An outro that showers the obstacle with confetti as it completes.</summary>
public class ConfettiOutroState : ObstacleOutroState
{
    public const string CONFETTI_TEMPLATE_PATH = "Prefabs/Microgames/Dance/DanceConfetti";
    public const float CONFETTI_DELAY = 2f;

    protected ConfettiController? m_ConfettiController;

    /// <summary>Seconds before the confetti bursts.</summary>
    [Saved] public float Delay { get; set; } = CONFETTI_DELAY;

    public ConfettiController? ConfettiController => m_ConfettiController.OrNull();

    /// <summary>The confetti plays on while the obstacle completes.</summary>
    public override void OnBegin()
    {
        BeginState();
        InitConfetti();
        IsDone = true;
    }

    /// <summary>Makes the confetti under the obstacle and shows it.</summary>
    public void InitConfetti()
    {
        if (ObstacleContext is not { } context || Resources.Load<SceneObject>(CONFETTI_TEMPLATE_PATH) is not { } template)
        {
            return;
        }

        var copy = (SceneObject)EngineObject.Instantiate(template);
        copy.Transform.SetParent(context.Transform, keepWorldPose: false);
        m_ConfettiController = copy.GetComponent<ConfettiController>();
        ShowConfetti();
    }

    /// <summary>Unless the obstacle's danger scan has its confetti switched off.</summary>
    public virtual void ShowConfetti()
    {
        if (ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.SENSE) is DangerScanSkinComponent { PlayConfetti: false })
        {
            return;
        }

        ConfettiController?.ShowConfetti(Delay);
    }

    /// <summary>The plain begin of an obstacle state, for outros that show confetti but end in their own time.</summary>
    protected void BeginState() => base.OnBegin();
}
