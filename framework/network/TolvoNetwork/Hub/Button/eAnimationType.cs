namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The kinds of button animation a place may ask for; both are played as simple ones.</summary>
public enum eAnimationType
{
    Simple,
    Complex,
}
