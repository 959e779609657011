namespace Tolvo.UI.UIButtonEffects;

/// <summary>When an effect takes its object's resting place.</summary>
public enum SetupTiming
{
    AtCreation = 0,
    AtStart = 1,

    /// <summary>A frame after start, once layout has moved the object.</summary>
    AfterStart = 2,
}
