namespace Tolvo.Engine;

/// <summary>What an animator parameter holds.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A number, such as a speed.</summary>
    Float = 1,
    /// <summary>A whole number.</summary>
    Int = 3,
    /// <summary>On or off.</summary>
    Bool = 4,
    /// <summary>On until a transition uses it up or it is reset.</summary>
    Trigger = 9,
}
