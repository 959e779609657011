namespace Tolvo.Engine;

/// <summary>How the arrow keys move the selection away from a control.</summary>
public record struct Navigation([property: Saved] NavigationMode Mode)
{
    public static Navigation DefaultNavigation => new(NavigationMode.Automatic);

    /// <summary>Whether moving past the last control comes back to the first.</summary>
    [Saved] public bool WrapAround { get; set; }

    [Saved] public Selectable? SelectOnUp { get; set; }

    [Saved] public Selectable? SelectOnDown { get; set; }

    [Saved] public Selectable? SelectOnLeft { get; set; }

    [Saved] public Selectable? SelectOnRight { get; set; }
}

/// <summary>Which neighbours a control's navigation reaches.</summary>
public enum NavigationMode
{
    None,
    Horizontal,
    Vertical,
    Automatic,
    Explicit,
}
