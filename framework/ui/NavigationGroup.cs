namespace Tolvo.UI;

/// <summary>Links every control below it to its nearest neighbour in each direction.</summary>
public class NavigationGroup : Component
{
    public Selectable[] Selectables { get; set; } = [];

    public void UpdateNavigationLinks()
    {
        Selectables = SceneObject.GetComponentsInChildren<Selectable>(includeInactive: true);
        foreach (var selectable in Selectables)
        {
            if (selectable.Navigation.Mode == NavigationMode.None)
            {
                continue;
            }

            selectable.Navigation = new Navigation(NavigationMode.Explicit)
            {
                WrapAround = false,
                SelectOnUp = selectable.FindSelectableOnUp(Selectables),
                SelectOnDown = selectable.FindSelectableOnDown(Selectables),
                SelectOnLeft = selectable.FindSelectableOnLeft(Selectables),
                SelectOnRight = selectable.FindSelectableOnRight(Selectables),
            };
        }
    }

    protected override void OnCreate() => Selectables = SceneObject.GetComponentsInChildren<Selectable>(includeInactive: true);
}
