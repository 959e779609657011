namespace Tolvo.UI.UIButtonEffects;

/// <summary>When an effect takes its object's resting place.</summary>
public enum SetupTiming
{
    /// <summary>When the effect is made.</summary>
    AtCreation = 0,
    /// <summary>When the scene starts.</summary>
    AtStart = 1,

    /// <summary>A frame after start, once layout has moved the object.</summary>
    AfterStart = 2,
}
