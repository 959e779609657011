namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The kinds of button animation a place may ask for; both are played as simple ones.</summary>
public enum eAnimationType
{
    /// <summary>A simple animation.</summary>
    Simple,
    /// <summary>A complex animation, played as a simple one.</summary>
    Complex,
}
