namespace Tolvo.Engine;

/// <summary>Hides what lies below it outside the rectangle of its graphic, which it may show or not.</summary>
public class Mask : UIBehaviour, IClipper
{
    [Saved] public bool ShowMaskGraphic { get; set; } = true;

    public bool IsClipping => IsLive;
}
