namespace Tolvo.Engine;

/// <summary>Hides what lies below it outside its rectangle, and keeps touches there from reaching it.</summary>
public class RectMask : UIBehaviour, IClipper
{
    /// <summary>Whether it cuts now: while it is live.</summary>
    public bool IsClipping => IsLive;
}
