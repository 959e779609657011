namespace Tolvo.Engine;

/// <summary>How the arrow keys move the selection away from a control.</summary>
public record struct Navigation([property: Saved] NavigationMode Mode)
{
    /// <summary>Automatic navigation, without wrapping.</summary>
    public static Navigation DefaultNavigation => new(NavigationMode.Automatic);

    /// <summary>Whether moving past the last control comes back to the first.</summary>
    [Saved] public bool WrapAround { get; set; }

    /// <summary>The control that the up arrow selects under <see cref="NavigationMode.Explicit"/>.</summary>
    [Saved] public Selectable? SelectOnUp { get; set; }

    /// <summary>The control that the down arrow selects under <see cref="NavigationMode.Explicit"/>.</summary>
    [Saved] public Selectable? SelectOnDown { get; set; }

    /// <summary>The control that the left arrow selects under <see cref="NavigationMode.Explicit"/>.</summary>
    [Saved] public Selectable? SelectOnLeft { get; set; }

    /// <summary>The control that the right arrow selects under <see cref="NavigationMode.Explicit"/>.</summary>
    [Saved] public Selectable? SelectOnRight { get; set; }
}

/// <summary>Which neighbours a control's navigation reaches.</summary>
public enum NavigationMode
{
    /// <summary>The arrows never move the selection away, and a tap does not select it.</summary>
    None,
    /// <summary>Only the left and right arrows move it, to the nearest control that way.</summary>
    Horizontal,
    /// <summary>Only the up and down arrows move it, to the nearest control that way.</summary>
    Vertical,
    /// <summary>Every arrow moves it, to the nearest control that way.</summary>
    Automatic,
    /// <summary>Each arrow moves it to the control named for that way, if any.</summary>
    Explicit,
}
