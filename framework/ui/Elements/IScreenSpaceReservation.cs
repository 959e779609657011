namespace Tolvo.UI.Elements;

/// <summary>A rectangle of the screen that some interface occupies, which placement code keeps clear of.</summary>
public interface IScreenSpaceReservation
{
    Rect Area { get; }

    string ID { get; }
}
