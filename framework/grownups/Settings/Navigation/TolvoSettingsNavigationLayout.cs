using Tolvo.UI;

namespace Tolvo.Settings.Navigation;

/// <summary>
/// Links the settings rows for controllers and remotes: each row's controls among themselves, then up and down to the
/// nearest control of the neighbouring rows that show, and sideways to the screen's own fallbacks.
/// </summary>
public class TolvoSettingsNavigationLayout : NavigationLayout
{
    [Saved] private NavigationGroup?[] _navigationGroups = [];
    [Saved] private Selectable? _leftNavigationSelectable;
    [Saved] private Selectable? _rightNavigationSelectable;
    private readonly List<NavigationGroup> _activeNavigationGroups = [];
    private TUIExpandableLayoutElement[] _expandleElements = [];

    /// <summary>Makes the links again whenever a row opens or closes.</summary>
    public override void Initialize(CanvasElementEvents? events)
    {
        base.Initialize(events);

        // A row that opens or closes moves the rows under it, so the links are made again.
        _expandleElements = SceneObject.GetComponentsInChildren<TUIExpandableLayoutElement>();
        foreach (var element in _expandleElements)
        {
            element.Opened += UpdateNavigationLinks;
            element.Closed += UpdateNavigationLinks;
        }
    }

    /// <summary>Links the controls of the rows that show, leaving any link already set in place.</summary>
    public override void UpdateNavigationLinks()
    {
        _activeNavigationGroups.Clear();
        _activeNavigationGroups.AddRange(_navigationGroups.OfType<NavigationGroup>().Where(group => group.Exists() && group.SceneObject.IsActive));
        foreach (var group in _activeNavigationGroups)
        {
            group.UpdateNavigationLinks();
        }

        for (var index = 0; index < _activeNavigationGroups.Count; index++)
        {
            foreach (var selectable in _activeNavigationGroups[index].Selectables)
            {
                selectable.Navigation = Linked(selectable, index);
            }
        }
    }

    /// <summary>Stops following the rows' opening and closing.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var element in _expandleElements.Where(element => element.Exists()))
        {
            element.Opened -= UpdateNavigationLinks;
            element.Closed -= UpdateNavigationLinks;
        }
    }

    private Engine.Navigation Linked(Selectable selectable, int index)
    {
        var navigation = selectable.Navigation;
        if (index > 0 && navigation.SelectOnUp is null)
        {
            navigation.SelectOnUp = selectable.FindNearestSelectable(_activeNavigationGroups[index - 1].Selectables);
        }

        if (index < _activeNavigationGroups.Count - 1 && navigation.SelectOnDown is null)
        {
            navigation.SelectOnDown = selectable.FindNearestSelectable(_activeNavigationGroups[index + 1].Selectables);
        }

        navigation.SelectOnLeft ??= _leftNavigationSelectable;
        navigation.SelectOnRight ??= _rightNavigationSelectable;
        return navigation;
    }
}
