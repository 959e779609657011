using System.Globalization;
using Tolvo.Audio;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Which music plays where: the travelling track of each location, obstacle music and the rising tackle hits.</summary>
public static class MusicData
{
    public const string THREAT_MUSIC = "VSMQ_M_Threat";
    public const string NORMAL_OBSTACLE_MUSIC = "VSMQ_M_NormalObstacle";
    public const string TACKLE_HIT_FORMAT = "VSMQ_M_TackleHits_{0:00}";

    // Two pairs of locations share a track.
    private static readonly Dictionary<eLocation, string> LocationMusic = new()
    {
        [eLocation.THISTLEMOOR] = "VSMQ_M_Thistlemoor",
        [eLocation.NIMBUSTON] = "VSMQ_M_Thistlemoor",
        [eLocation.SPIRESHOLD] = "VSMQ_M_Prismreach",
        [eLocation.PRISMREACH] = "VSMQ_M_Prismreach",
        [eLocation.GLOAMWOOD_FOREST] = "VSMQ_M_GloamwoodForest",
        [eLocation.BRICKHAVEN] = "VSMQ_M_Brickhaven",
    };

    private static readonly string[] ThreatNames = [.. Enum.GetNames<eThreatObstacles>().Select(name => name.ToPascalCaseInvariant())];

    /// <summary>The location's music clip name, played from the music folder; empty for a value outside the six.</summary>
    public static string GetLocationMusic(eLocation location)
    {
        if (LocationMusic.TryGetValue(location, out var music))
        {
            return music;
        }

        Detolvo.LogError($"No music found for {location} location!");
        return "";
    }

    /// <summary>The threat track for a threatening obstacle (names compared exactly), the normal one otherwise.</summary>
    public static string GetObstacleMusic(string? obstacleName) =>
        obstacleName is not null && ThreatNames.Contains(obstacleName, StringComparer.Ordinal) ? THREAT_MUSIC : NORMAL_OBSTACLE_MUSIC;

    /// <summary>The clip of one tackle hit, counted from 0; none when there is no such clip.</summary>
    public static AudioClip? GetTackleHit(int sequenceIndex) =>
        Resources.Load<AudioClip>(AudioManager.DefaultMusicPath + string.Format(CultureInfo.InvariantCulture, TACKLE_HIT_FORMAT, sequenceIndex + 1));
}
