using Tolvo.Videos;
using Tolvo.Videos.Assets;
using Tolvo.Videos.Output.Video;

namespace Tolvo.Tests.Media.Videos;

public sealed class TolvoVideoPlayerTests : AudioTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AVideoPausesWhileTheAppIsAwayResumesAndCountsOneViewingAtItsEnd()
    {
        var (player, resource) = Ready(Films.FourColours());
        player.Play(resource);
        Step(2);
        Assert.Equal(["started"], _heard);
        Assert.False(resource.IsSkippable);

        StepSeconds(0.15f);
        Runtime.SetFocused(false);
        var frame = player.Frame;
        StepSeconds(0.5f);
        Assert.Equal((true, frame), (player.IsPaused, player.Frame));

        Runtime.SetFocused(true);
        StepSeconds(0.5f);
        Assert.Equal(["started", "completed Tiny"], _heard);
        Assert.Equal((1, true), (resource.ViewCount, resource.IsSkippable));
    }

    [Fact]
    public void ALoopingVideoCountsEveryLoopAndNeverCompletesWhileSkippingAndStoppingCountNothing()
    {
        var (player, resource) = Ready(Films.FourColours());
        resource.IsLooping = true;
        player.Play(resource);
        StepSeconds(0.95f);
        Assert.Equal(["started", "looped", "looped"], _heard);
        Assert.Equal(2, resource.ViewCount);

        player.Skip();
        player.Play(resource);
        Step(3);
        player.Stop();
        StepSeconds(1f);
        Assert.Equal(["started", "looped", "looped", "skipped", "started"], _heard);
        Assert.Equal(2, resource.ViewCount);
    }

    [Fact]
    public void ADamagedFilmIsReportedAsAnErrorOfTheResource()
    {
        var film = Films.FourColours();
        var (player, resource) = Ready(film[..^30]);
        player.Play(resource);
        Step(2);
        Assert.Equal(["error Tiny Unknown"], _heard);
        Assert.Equal(0, resource.ViewCount);

        // The event says only that it failed; the log says why.
        Assert.Contains(Problems, problem => problem.Contains("The video 'Tiny' failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAnEnginePlayerAPlayIsOnlyRemembered()
    {
        var player = Spawn<TolvoVideoPlayer>();
        var resource = DataAsset.Create<VideoResource>();
        player.Play(resource);
        Assert.Equal((VideoPlayerState.Play, resource, false, 0f), (player.State, player.Resource, player.VideoPlaying, player.NormalizedTime));
    }

    [Fact]
    public void TheTrackOfTheLanguageIsTheLastThatMatchesAndRecordsMissingFromAShortListMatchNothing()
    {
        var ogg = File.ReadAllBytes(Path.Combine(ContentFolders.Locate()[0], "Audio/VO/en/INTRO_NARRATION.ogg"));
        AddContent("Films/Tracks.film", Films.Make(10f, [Color.Red], ("eng", ogg), ("ENG", ogg), ("fre", ogg)));
        AddContent("Videos/Tracks.yaml", "type: VideoResource\nclip: Films/Tracks\n");
        var resource = Resources.Load<VideoResource>("Videos/Tracks")!;

        Assert.Equal((ushort)3, resource.ControlledAudioTrackCount);
        Assert.Equal((1, 2), (resource.GetAudioLanguageIndex("eng"), resource.GetAudioLanguageIndex("FRE")));
        Assert.Equal("Track 2 (1 ch, 44100 Hz) [fre]", resource.AudioTracks[2]!.Name);

        resource.SetAudioTracks([new VideoAudioTrackData { Language = "fre" }]);
        Assert.Equal((VideoResource.ErrorCodes.IndexNotFound, (ushort)0), (resource.GetAudioLanguageIndex("eng"), resource.GetAudioLanguageIndex("fre")));
        Assert.Equal(VideoResource.ErrorCodes.IndexNotFound, resource.GetAudioLanguageIndex(""));
    }

    [Theory]
    [InlineData("fr", (ushort)1, 0.4f)]
    [InlineData("de", (ushort)0, 0.8f)]
    public void TheTrackOfTheUsersLanguagePlaysAtItsOwnVolumeTimesTheTargetsAndTrackZeroWhenNoneMatches(string locale, ushort track, float volume)
    {
        SpeakLocale(locale);
        var ogg = File.ReadAllBytes(Path.Combine(ContentFolders.Locate()[0], "Audio/VO/en/INTRO_NARRATION.ogg"));
        AddContent("Films/Tracks.film", Films.Make(10f, [Color.Red], ("eng", ogg), ("fre", ogg)));
        AddContent("Videos/Tracks.yaml", "type: VideoResource\nclip: Films/Tracks\n");
        var resource = Resources.Load<VideoResource>("Videos/Tracks")!;
        resource.AudioTracks[1]!.Volume = 0.5f;
        var owner = Build("""
            VideoPlayer: {}
            AudioSource: {}
            AudioSourceTarget: {audioSource: .:AudioSource, volume: 0.8}
            TolvoVideoPlayer: {player: .:VideoPlayer, audioTarget: .:AudioSourceTarget}
            """);

        owner.GetComponent<TolvoVideoPlayer>()!.Play(resource);

        var (player, source) = (owner.GetComponent<VideoPlayer>()!, owner.GetComponent<AudioSource>()!);
        Assert.Equal((source, volume), (player.GetTargetAudioSource(track), MathF.Round(source.Volume, 3)));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void OnlyTheFirstPictureSizesThePictureUnlessTheResourceAsksForEveryOne(bool everyPicture, int sizings)
    {
        AddContent("Films/Tiny.film", Films.FourColours());
        AddContent("Videos/Tiny.yaml", $"type: VideoResource\nclip: Films/Tiny\nsendFrameReadyEvents: {(everyPicture ? "true" : "false")}\n");
        var player = Build("""
            VideoPlayer: {}
            RenderTextureVideoTarget: {}
            TolvoVideoPlayer: {player: .:VideoPlayer, videoTarget: .:RenderTextureVideoTarget}
            """).GetComponent<TolvoVideoPlayer>()!;
        var target = player.GetComponent<RenderTextureVideoTarget>()!;
        var resized = 0;
        target.Modified += _ => resized++;

        player.Play(Resources.Load<VideoResource>("Videos/Tiny"));
        StepSeconds(0.6f);

        Assert.Equal(sizings, resized);
    }

    private (TolvoVideoPlayer Player, VideoResource Resource) Ready(byte[] film)
    {
        AddContent("Films/Tiny.film", film);
        AddContent("Videos/Tiny.yaml", "type: VideoResource\nclip: Films/Tiny\n");
        var player = Build("""
            VideoPlayer: {}
            AudioDeviceTarget: {}
            TolvoVideoPlayer: {player: .:VideoPlayer, audioTarget: .:AudioDeviceTarget}
            """).GetComponent<TolvoVideoPlayer>()!;
        player.PlaybackStarted += _ => _heard.Add("started");
        player.PlaybackCompleted += resource => _heard.Add($"completed {resource?.Name}");
        player.PlaybackLooped += _ => _heard.Add("looped");
        player.PlaybackSkipped += _ => _heard.Add("skipped");
        player.ErrorReceived += (resource, error) => _heard.Add($"error {resource?.Name} {error}");
        return (player, Resources.Load<VideoResource>("Videos/Tiny")!);
    }
}
