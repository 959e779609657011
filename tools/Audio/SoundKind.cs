namespace SundrelQuest.Tools.Audio;

/// <summary>What a sound is for, which decides how it is rendered and what is measured of it.</summary>
internal enum SoundKind
{
    /// <summary>A spoken line.</summary>
    Voice,

    /// <summary>Music that plays through once, such as a jingle.</summary>
    Tune,

    /// <summary>Music or an effect that repeats, whose end must run into its start without a seam.</summary>
    Loop,

    /// <summary>A short effect, played once.</summary>
    Effect,
}
