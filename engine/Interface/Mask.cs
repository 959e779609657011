namespace Tolvo.Engine;

/// <summary>Hides what lies below it outside the rectangle of its graphic, which it may show or not.</summary>
public class Mask : UIBehaviour, IClipper
{
    /// <summary>Whether the graphic that gives the mask its rectangle is drawn too.</summary>
    [Saved] public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>Whether it cuts now: while it is live.</summary>
    public bool IsClipping => IsLive;
}
