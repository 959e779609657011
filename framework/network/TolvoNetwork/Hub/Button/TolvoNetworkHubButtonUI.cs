using Tolvo.Advertising;
using Tolvo.TouchInput;
using Tolvo.UI;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The button's touch control: a tap leads to the hub, unless a promotion is already on its way to the screen.</summary>
public class TolvoNetworkHubButtonUI : UIButton
{
    /// <summary>Opens the hub and cancels the finger's touches, unless a promotion is already on its way.</summary>
    public override void OnButtonFire()
    {
        if (AdvertisementHelper.IsAttemptingToShowAd)
        {
            return;
        }

        base.OnButtonFire();
        TolvoNetworkHubButtonManager.Instance.OpenTolvoNetworkHub();
        TouchManager.Instance.CancelAllTouches();
    }
}
