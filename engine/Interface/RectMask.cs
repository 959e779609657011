namespace Tolvo.Engine;

/// <summary>Hides what lies below it outside its rectangle, and keeps touches there from reaching it.</summary>
public class RectMask : UIBehaviour, IClipper
{
    public bool IsClipping => IsLive;
}
