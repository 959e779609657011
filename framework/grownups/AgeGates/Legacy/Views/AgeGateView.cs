using Tolvo.AgeGates.Legacy.UI;
using Tolvo.UI;

namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>
/// The gate screen of an older screen made of touch buttons: it builds its own gate and adapts its close buttons and
/// note. Subclasses name the question and hear how it ended.
/// </summary>
public abstract class AgeGateView : AgeGates.AgeGateView
{
    [Saved] public UIButton? CloseButton { get; set; }

    [Saved] public UIButton? FullScreenCloseButton { get; set; }

    [Saved] public SceneObject? LeavingNote { get; set; }

    [Saved] public int NumberOfFailsAllowed { get; set; } = 1;

    public abstract AgeGateChallengeType GetChallengeType();

    public virtual void ConfigureChallenge()
    {
    }

    public virtual void OnCancelled()
    {
    }

    public virtual void OnFailed()
    {
    }

    public virtual void OnSuccess()
    {
    }

    public void OnAgeGateResultReceived(AgeGateChallengeResult result)
    {
        switch (result)
        {
            case AgeGateChallengeResult.Cancelled:
                OnCancelled();
                break;
            case AgeGateChallengeResult.Failed:
                OnFailed();
                break;
            case AgeGateChallengeResult.Success:
                OnSuccess();
                break;
        }
    }

    protected override void OnCreate()
    {
        var gate = SceneObject.AddComponent<AgeGate>();
        AgeGate = gate;
        gate.ChallengeType = GetChallengeType();
        // The gate asks its question only when the screen loads, so this reaches no question yet.
        gate.MaxRetryCount = NumberOfFailsAllowed;
        var ui = SceneObject.AddComponent<LegacyAgeGateViewUi>();
        (ui.CloseButton, ui.FullScreenCloseButton, ui.LeavingAppDisclaimerText) = (CloseButton, FullScreenCloseButton, LeavingNote);
        UI = ui;
        ConfigureChallenge();
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (AgeGate.Exists())
        {
            AgeGate.ResultReceived += OnAgeGateResultReceived;
        }
    }

    protected override void OnDisable()
    {
        if (AgeGate.Exists())
        {
            AgeGate.ResultReceived -= OnAgeGateResultReceived;
        }

        base.OnDisable();
    }
}
