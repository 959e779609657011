using Tolvo.UI;

namespace Tolvo.AgeGates.UI;

/// <summary>Links the gate's keys for controllers and remotes, with the close button above whichever keys show.</summary>
public class AgeGateNavigationLayout : NavigationLayout
{
    [Saved] private NavigationGroup?[] _navigationGroups = [];
    [Saved] private Selectable? _closeButton;

    /// <summary>Links the keys of each group that shows, and the close button to the nearest of them both ways.</summary>
    public override void UpdateNavigationLinks()
    {
        foreach (var group in _navigationGroups)
        {
            if (!group.Exists() || !group.SceneObject.IsActive)
            {
                continue;
            }

            group.UpdateNavigationLinks();
            if (!_closeButton.Exists())
            {
                continue;
            }

            _closeButton.Navigation = _closeButton.Navigation.Clone() with
            {
                Mode = NavigationMode.Explicit,
                SelectOnDown = _closeButton.FindNearestSelectable(group.Selectables),
            };
            foreach (var selectable in group.Selectables)
            {
                if (selectable.Navigation.SelectOnUp is null)
                {
                    selectable.Navigation = selectable.Navigation.Clone() with { SelectOnUp = _closeButton };
                }
            }
        }
    }
}
