namespace Tolvo.UI.Elements;

/// <summary>A rectangle of the screen that some interface occupies, which placement code keeps clear of.</summary>
public interface IScreenSpaceReservation
{
    /// <summary>The reserved rectangle, in world units.</summary>
    Rect Area { get; }

    /// <summary>The name that tells this reservation apart.</summary>
    string ID { get; }
}
