namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>How readily a voiceover cuts into the one that plays: a higher one interrupts a lower one.</summary>
public enum VoiceoverInterruptPriority
{
    VeryLow = -2000,
    Low = -1000,
    Medium = 0,
    Default = 0,
    High = 1000,
    VeryHigh = 2000,
}
