/*
 * Checks which track MusicData gives for an obstacle, a location or a tackle hit, and how the
 * audio helper turns names into clips. The tests on tackle hits and on the helper add small sound
 * files of their own, while the one on track lengths loads the game's music.
 */
using Tolvo.Audio;
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tests.Foundation.Audio;

public sealed class MusicDataTests : EngineTest
{
    /// <summary>
    /// The lookup is case-sensitive, and a name it does not know, or null, falls back to the normal
    /// track.
    /// </summary>
    [Theory]
    [InlineData("Krag", MusicData.THREAT_MUSIC)]
    [InlineData("CocoonFloor", MusicData.THREAT_MUSIC)]
    [InlineData("krag", MusicData.NORMAL_OBSTACLE_MUSIC)]
    [InlineData("KRAG", MusicData.NORMAL_OBSTACLE_MUSIC)]
    [InlineData(null, MusicData.NORMAL_OBSTACLE_MUSIC)]
    public void OnlyAThreatNamedExactlyPlaysTheThreatTrack(string? obstacle, string music) =>
        Assert.Equal(music, MusicData.GetObstacleMusic(obstacle));

    [Fact]
    public void TwoPairsOfLocationsShareATrackAndAnUnknownOneHasNone()
    {
        Assert.Equal(MusicData.GetLocationMusic(eLocation.THISTLEMOOR), MusicData.GetLocationMusic(eLocation.NIMBUSTON));
        Assert.Equal(MusicData.GetLocationMusic(eLocation.PRISMREACH), MusicData.GetLocationMusic(eLocation.SPIRESHOLD));

        // 9 stands for a value the lookup does not know: it gives an empty name and logs one
        // problem, not an exception.
        Assert.Equal("", MusicData.GetLocationMusic((eLocation)9));
        Assert.Contains("No music found for 9 location!", Assert.Single(Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryPlacesTrackLastsAsLongAsTheObstacleTracksThatHandItBackInStep()
    {
        // The travelling music comes back at the position the obstacle music reached, so a track of another length or tempo
        // would come back off its beat.
        string[] tracks =
        [
            .. Enum.GetValues<eLocation>().Select(MusicData.GetLocationMusic).Distinct(),
            MusicData.THREAT_MUSIC, MusicData.NORMAL_OBSTACLE_MUSIC,
        ];
        // A track that cannot be loaded gets a null length here, so it is listed as a mismatch
        // below.
        var lengths = tracks.ToDictionary(track => track, track => Resources.Load<AudioClip>(AudioManager.DefaultMusicPath + track)?.Samples);

        // Without this check, tracks that all failed to load would have equal null lengths and
        // pass.
        Assert.NotNull(lengths[MusicData.NORMAL_OBSTACLE_MUSIC]);
        Assert.Empty(lengths.Where(length => length.Value != lengths[MusicData.NORMAL_OBSTACLE_MUSIC]).Select(length => length.Key));
    }

    [Fact]
    public void TackleHitsAreNumberedFromOneWithTwoDigits()
    {
        AddContent("Audio/Music/VSMQ_M_TackleHits_01.wav", SoundRecorder.SteadyWave(0.2f, 0.1f));
        AddContent("Audio/Music/VSMQ_M_TackleHits_12.wav", SoundRecorder.SteadyWave(0.2f, 0.1f));

        // The index counts from zero and the file name from one: 0 gives 01 and 11 gives 12. Index
        // 12 would need a 13, which was not added, hence the null below.
        Assert.Equal(("VSMQ_M_TackleHits_01", "VSMQ_M_TackleHits_12"), (MusicData.GetTackleHit(0)?.Name, MusicData.GetTackleHit(11)?.Name));
        Assert.Null(MusicData.GetTackleHit(12));
    }

    [Fact]
    public void TheGamesHelperFindsMusicByItsShortNameAndEffectsByAFullPathToo()
    {
        AddContent("Audio/Music/Jingle.wav", SoundRecorder.SteadyWave(0.2f, 0.5f));
        var audio = Tolvo.Audio.AudioManager.Instance!;

        CustomAudioManager.Instance.PlayMusicInSync(MusicData.GetLocationMusic(eLocation.NIMBUSTON), false);
        Step();
        // Nimbuston shares Thistlemoor's track, so that is the clip name to expect.
        Assert.Equal("VSMQ_M_Thistlemoor", audio.PlayingMusicClipName);

        CustomAudioManager.Instance.PlaySFXWithMusicDucking("Audio/Music/Jingle", 0f, 2f);
        // Must come before the next call, which logs this very problem on purpose.
        Assert.DoesNotContain(Problems, problem => problem.Contains("null clip", StringComparison.Ordinal));
        CustomAudioManager.Instance.PlaySFXWithMusicDucking("Nothing", 0f, 2f);
        Assert.Contains(Problems, problem => problem.Contains("Requested to play null clip!", StringComparison.Ordinal));
    }
}
