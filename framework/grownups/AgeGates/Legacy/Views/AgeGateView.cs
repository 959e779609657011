using Tolvo.AgeGates.Legacy.UI;
using Tolvo.UI;

namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>
/// The gate screen of an older screen made of touch buttons: it builds its own gate and adapts its close buttons and
/// note. Subclasses name the question and hear how it ended.
/// </summary>
public abstract class AgeGateView : AgeGates.AgeGateView
{
    /// <summary>The screen's close button.</summary>
    [Saved] public UIButton? CloseButton { get; set; }

    /// <summary>The button covering the screen behind the gate, which closes it too.</summary>
    [Saved] public UIButton? FullScreenCloseButton { get; set; }

    /// <summary>The note that the app is about to be left.</summary>
    [Saved] public SceneObject? LeavingNote { get; set; }

    /// <summary>How many wrong answers the screen meant to end the gate; the question keeps its own.</summary>
    [Saved] public int NumberOfFailsAllowed { get; set; } = 1;

    /// <summary>The kind of question this screen asks.</summary>
    public abstract AgeGateChallengeType GetChallengeType();

    /// <summary>Tunes the question once the gate is built; nothing by default.</summary>
    public virtual void ConfigureChallenge()
    {
    }

    /// <summary>Called when the gate was closed without an answer; nothing by default.</summary>
    public virtual void OnCancelled()
    {
    }

    /// <summary>Called when the gate was failed; nothing by default.</summary>
    public virtual void OnFailed()
    {
    }

    /// <summary>Called when the gate was passed; nothing by default.</summary>
    public virtual void OnSuccess()
    {
    }

    /// <summary>Calls the subclass's handler for how the gate ended.</summary>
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

    /// <summary>Builds the gate and the close buttons' adapter before the screen sets itself up.</summary>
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

    /// <summary>Starts hearing the gate's result.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (AgeGate.Exists())
        {
            AgeGate.ResultReceived += OnAgeGateResultReceived;
        }
    }

    /// <summary>Stops hearing the gate's result.</summary>
    protected override void OnDisable()
    {
        if (AgeGate.Exists())
        {
            AgeGate.ResultReceived -= OnAgeGateResultReceived;
        }

        base.OnDisable();
    }
}
