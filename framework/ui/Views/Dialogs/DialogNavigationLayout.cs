namespace Tolvo.UI.Views.Dialogs;

/// <summary>Links a dialog's buttons for focus navigation, with the close button above them all.</summary>
public class DialogNavigationLayout : NavigationLayout
{
    [Saved] private NavigationGroup? _buttonNavigationGroup;
    [Saved] private Selectable? _closeButton;

    /// <summary>Links the buttons to each other, then the close button down to the nearest and each button up to it.</summary>
    public override void UpdateNavigationLinks()
    {
        if (!_buttonNavigationGroup.Exists())
        {
            return;
        }

        _buttonNavigationGroup.UpdateNavigationLinks();
        if (!_closeButton.Exists())
        {
            return;
        }

        var group = _buttonNavigationGroup.Selectables;
        _closeButton.Navigation = _closeButton.Navigation.Clone() with
        {
            Mode = NavigationMode.Explicit,
            SelectOnDown = _closeButton.FindNearestSelectable(group),
        };
        foreach (var selectable in group)
        {
            selectable.Navigation = selectable.Navigation.Clone() with { SelectOnUp = _closeButton };
        }
    }
}
