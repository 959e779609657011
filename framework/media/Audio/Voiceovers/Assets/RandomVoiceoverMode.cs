namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>How a random voiceover picks its next member.</summary>
public enum RandomVoiceoverMode
{
    /// <summary>Every member once, then nothing.</summary>
    Exhaustive = 0,
    /// <summary>The same as <see cref="Exhaustive"/>.</summary>
    Default = 0,

    /// <summary>Every member once a round, never the one just played first in the next round.</summary>
    PreviousExcluded = 1,

    /// <summary>Any member each time, the same one too.</summary>
    PreviousIncluded = 2,
}
