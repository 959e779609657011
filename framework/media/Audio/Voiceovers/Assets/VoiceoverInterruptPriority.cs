namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>How readily a voiceover cuts into the one that plays: a higher one interrupts a lower one.</summary>
public enum VoiceoverInterruptPriority
{
    /// <summary>Gives way to every other level.</summary>
    VeryLow = -2000,
    /// <summary>Below the usual level.</summary>
    Low = -1000,
    /// <summary>The usual level.</summary>
    Medium = 0,
    /// <summary>The same as <see cref="Medium"/>.</summary>
    Default = 0,
    /// <summary>Above the usual level.</summary>
    High = 1000,
    /// <summary>Cuts into every other level.</summary>
    VeryHigh = 2000,
}
