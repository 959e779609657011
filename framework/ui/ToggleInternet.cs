using Tolvo.Platforms;

namespace Tolvo.UI;

/// <summary>Keeps its object active only while the internet is reachable.</summary>
public class ToggleInternet : Component
{
    /// <summary>Shows the object as far as the internet is reachable, and follows its changes.</summary>
    protected override void OnCreate()
    {
        if (TolvoInternetReachability.IsInstanceNull)
        {
            return;
        }

        TolvoInternetReachability.Instance.ReachabilityChanged += OnReachabilityChanged;
        OnReachabilityChanged(TolvoInternetReachability.Instance.IsInternetReachable);
    }

    /// <summary>Stops following the internet's reachability.</summary>
    protected override void OnDestroy()
    {
        if (!TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
        }
    }

    private void OnReachabilityChanged(bool isReachable) => SceneObject.SetActive(isReachable);
}
