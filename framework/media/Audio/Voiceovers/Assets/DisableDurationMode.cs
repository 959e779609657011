namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>What a random voiceover's disable time holds back: the whole voiceover, or only the member that played.</summary>
public enum DisableDurationMode
{
    /// <summary>The disable time holds back the whole voiceover.</summary>
    All = 0,
    /// <summary>The same as <see cref="All"/>.</summary>
    Default = 0,
    /// <summary>The disable time holds back only the member that played.</summary>
    Individual = 1,
}
