namespace Tolvo.UI;

/// <summary>Helpers for the navigation settings of controls.</summary>
public static class NavigationExtensions
{
    /// <summary>A copy of the settings, to change one neighbour and write them back.</summary>
    public static Navigation Clone(this Navigation navigation) => navigation with { };
}
