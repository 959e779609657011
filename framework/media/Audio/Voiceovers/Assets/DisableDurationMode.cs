namespace Tolvo.Audio.Voiceovers.Assets;

/// <summary>What a random voiceover's disable time holds back: the whole voiceover, or only the member that played.</summary>
public enum DisableDurationMode
{
    All = 0,
    Default = 0,
    Individual = 1,
}
