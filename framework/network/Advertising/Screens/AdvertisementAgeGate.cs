using Tolvo.AgeGates.Legacy.Views;
using Tolvo.Flow;
using Tolvo.Saving;

namespace Tolvo.Advertising.Screens;

/// <summary>
/// The placement layer's birth-year gate screen. It records the gate as passed and moves on at its first frame; no
/// screen of the game's flow leads to it.
/// </summary>
public class AdvertisementAgeGate : BirthYearAgeGateView
{
    /// <summary>The save key that records that the placement gate was passed.</summary>
    public const string PassedAdvertisementAgeGateKey = "PASSED_ADVERTISEMENT_AGEGATE";
    /// <summary>The document key of whether a failed placement gate leaves the app.</summary>
    public const string ExitOnFailKey = "ExitOnAdvertisementAgeGateFail";

    [Saved] private SceneObject? m_AgeGateObject;
    [Saved] private SceneObject? m_MessageBox;
    private bool m_SkipAdCheck;
    private bool _hasLeft;

    /// <summary>The flow action the screen takes as it moves on.</summary>
    public virtual string NextViewKey => "GO_TO_MAIN_MENU";

    /// <summary>Whether the warning was not due when the screen was made.</summary>
    public bool SkipAdCheck => m_SkipAdCheck;

    /// <summary>Decides whether the warning is due, and hides the gate and its message.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        m_SkipAdCheck = !AdvertisementHelper.ShouldShowAdvertisementWarning();
        m_MessageBox.OrNull()?.SetActive(false);
        m_AgeGateObject.OrNull()?.SetActive(false);
    }

    /// <summary>Moves on once, after the first frame's updates.</summary>
    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (_hasLeft)
        {
            return;
        }

        _hasLeft = true;
        SaveManager.Instance.Save(PassedAdvertisementAgeGateKey, true);
        FlowManager.Instance.TriggerAction(NextViewKey, null, null, SceneLoadMode.Additive);
    }
}
