namespace Tolvo.AgeGates;

/// <summary>The kinds of question a gate can ask; the numbers are stored and passed as they are.</summary>
public enum AgeGateChallengeType
{
    /// <summary>No kind chosen: the configuration's or the screen's is used, else the sequence.</summary>
    Default = 0,
    /// <summary>Asks the user's age, for a mixed audience.</summary>
    Age = 1,
    /// <summary>Asks the year of birth.</summary>
    BirthYear = 2,
    /// <summary>Asks the product of two numbers.</summary>
    Multiplication = 3,
    /// <summary>Asks for written numbers to be typed as digits.</summary>
    Sequence = 4,
    /// <summary>Asks for the shape named with its shade, such as the grey circle, to be tapped.</summary>
    Shape = 5,
    /// <summary>The mixed-audience gate, which has a screen of its own.</summary>
    CustomMixedAudienceGate = 6,
    /// <summary>The shape question beside a picture of what the gate leads to.</summary>
    ShapeImage = 7,
    /// <summary>Asks for the developers' access code.</summary>
    AccessCode = 8,
    /// <summary>Asks for the T-shirt with the named picture to be tapped before leaving the app.</summary>
    ExitGate = 9,
    /// <summary>The T-shirt question beside a picture of the app it leads to.</summary>
    ExitShapeImage = 10,
    /// <summary>Asks the year of birth from a list.</summary>
    YearDropdownGate = 11,
}
