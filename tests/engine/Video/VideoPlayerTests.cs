namespace Tolvo.Engine.Tests.Video;

public sealed class VideoPlayerTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AFilmIsPreparedOnALaterFrameThenShowsThePictureOfItsClockAndEndsOnce()
    {
        var player = PlayerOf(Films.FourColours());
        player.Prepare();
        Assert.Empty(_heard);

        Step();
        Assert.Equal(["prepared", "frame 0"], _heard);
        Assert.Equal((true, false, 0L), (player.IsPrepared, player.IsPlaying, player.Frame));
        AssertShows(player, Color.Red);

        player.Play();
        Assert.Contains("started", _heard);
        StepSeconds(0.15f);
        Assert.Equal(1L, player.Frame);
        AssertShows(player, Color.Green);

        player.Pause();
        StepSeconds(0.3f);
        Assert.Equal((1L, true), (player.Frame, player.IsPaused));

        player.Play();
        StepSeconds(0.4f);
        Assert.Equal((3L, false), (player.Frame, player.IsPlaying));
        AssertShows(player, Color.White);
        StepSeconds(0.5f);
        Assert.Single(_heard, "end");
    }

    [Fact]
    public void ALoopingFilmReachesItsEndAtEveryLoopAndGoesOnFromTheStart()
    {
        var player = PlayerOf(Films.FourColours());
        player.IsLooping = true;
        player.Play();
        StepSeconds(0.35f);
        Assert.DoesNotContain("end", _heard);

        StepSeconds(0.1f);
        Assert.Equal((1, 0L), (_heard.Count(heard => heard == "end"), player.Frame));
        StepSeconds(0.4f);
        Assert.Equal(2, _heard.Count(heard => heard == "end"));
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void SettingTheTimeShowsThatPictureAndReportsTheSeekOnTheNextFrame()
    {
        var player = PlayerOf(Films.FourColours());
        player.Prepare();
        Step();
        player.Time = 0.25;
        AssertShows(player, Color.Blue);
        Assert.DoesNotContain("seek", _heard);
        Step();
        Assert.Contains("seek", _heard);
    }

    [Fact]
    public void AnotherFilmOnThePlayerShowsItsOwnPicturesNotThoseMadeReadyForTheFirst()
    {
        var player = PlayerOf(Films.FourColours());
        player.Play();
        StepSeconds(0.15f);
        AssertShows(player, Color.Green);

        player.Stop();
        player.Clip = new VideoClip(() => Films.Make(10f, [Color.Black, Color.Yellow, Color.Grey, Color.White])) { Name = "Other" };
        player.Play();
        StepSeconds(0.25f);

        Assert.Equal(2L, player.Frame);
        AssertShows(player, Color.Grey);
    }

    [Fact]
    public void AFilmIsReadOnceWhilePlayedAndAgainOnlyByAPlayerThatComesAfterTheFirstHasGone()
    {
        var (film, reads) = (Films.FourColours(), 0);
        var clip = new VideoClip(() =>
        {
            reads++;
            return film;
        }) { Name = "Counted" };
        var first = Spawn<VideoPlayer>();
        (first.Clip, first.TimeUpdateMode) = (clip, VideoTimeUpdateMode.GameTime);
        first.Play();
        StepSeconds(0.5f);
        Assert.Equal(1, reads);

        EngineObject.Destroy(first.SceneObject);
        Step();
        var second = Spawn<VideoPlayer>();
        (second.Clip, second.TimeUpdateMode) = (clip, VideoTimeUpdateMode.GameTime);
        second.Play();
        StepSeconds(0.15f);

        Assert.Equal((2, 1L), (reads, second.Frame));
        AssertShows(second, Color.Green);
    }

    /// <summary>
    /// A film is read whole, which takes longer than a frame, so its reading begins on another thread when it is asked
    /// for; a player that goes before preparing it gives back what was read.
    /// </summary>
    [Fact]
    public void AFilmIsReadElsewhereFromWhenItIsAskedForAndGivenBackByAPlayerThatGoesFirst()
    {
        var (film, readers, reads) = (Films.FourColours(), new System.Collections.Concurrent.ConcurrentBag<int>(), 0);
        using var opened = new ManualResetEventSlim();
        var clip = new VideoClip(() =>
        {
            readers.Add(Environment.CurrentManagedThreadId);
            Interlocked.Increment(ref reads);
            opened.Wait();
            return film;
        }) { Name = "Gated" };
        var player = Watch(Spawn<VideoPlayer>());
        player.Clip = clip;

        player.Prepare();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref reads) == 1, TimeSpan.FromSeconds(10)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, readers.Single());
        opened.Set();
        Step();
        Assert.Equal(["prepared", "frame 0"], _heard);
        AssertShows(player, Color.Red);

        EngineObject.Destroy(player.SceneObject);
        var early = Spawn<VideoPlayer>();
        early.Clip = clip;
        early.Play();
        EngineObject.Destroy(early.SceneObject);
        Step();
        Assert.Equal(4, clip.FrameCount);
        Assert.Equal(3, reads);
    }

    [Theory]
    [InlineData("cut", "cut short")]
    [InlineData("picture", "damaged")]
    [InlineData("none", "no film")]
    public void AFilmThatCannotBePlayedSaysWhyAndIsNotPrepared(string damage, string reason)
    {
        var bytes = Films.FourColours();
        var film = damage switch
        {
            "cut" => bytes[..(bytes.Length - 20)],
            // The last bytes are the last picture's; without its image header it cannot be decoded.
            "picture" => [.. bytes[..^40], .. new byte[40]],
            _ => null,
        };
        var player = film is null ? Spawn<VideoPlayer>() : PlayerOf(film);
        Watch(player);
        player.Play();
        StepSeconds(0.6f);

        Assert.Contains(_heard, heard => heard.StartsWith("error", StringComparison.Ordinal) && heard.Contains(reason, StringComparison.Ordinal));
        Assert.False(player.IsPlaying);
        Assert.DoesNotContain("end", _heard);
    }

    [Fact]
    public void APlayerThatGoesTakesItsFilmsSoundFromTheSourceItPlayedThrough()
    {
        var ogg = File.ReadAllBytes(Path.Combine(ContentFolders.Locate()[0], "Audio/VO/en/INTRO_NARRATION.ogg"));
        var player = PlayerOf(Films.Make(10f, [Color.Red, Color.Green], ("eng", ogg)));
        var speaker = Spawn<AudioSource>();
        player.AudioOutputMode = VideoAudioOutputMode.AudioSource;
        player.SetTargetAudioSource(0, speaker);
        player.Play();
        StepSeconds(0.15f);
        Assert.NotNull(speaker.Clip);

        EngineObject.Destroy(player.SceneObject);
        Step();

        Assert.Null(speaker.Clip);
    }

    [Fact]
    public void AFilmKeepsItsSoundTracksWithTheirLanguages()
    {
        var ogg = File.ReadAllBytes(Path.Combine(ContentFolders.Locate()[0], "Audio/VO/en/INTRO_NARRATION.ogg"));
        var clip = new VideoClip(() => Films.Make(10f, [Color.Red], ("eng", ogg), ("fre", ogg))) { Name = "Tracks" };

        Assert.Equal((2, "eng", "fre", (ushort)1), (clip.AudioTrackCount, clip.GetAudioLanguage(0), clip.GetAudioLanguage(1), clip.GetAudioChannelCount(1)));
        Assert.True(clip.GetAudioClip(1)!.Length > 10f);
        Assert.Null(clip.GetAudioClip(2));
    }

    private VideoPlayer PlayerOf(byte[] film)
    {
        var player = Spawn<VideoPlayer>();
        (player.Clip, player.TimeUpdateMode) = (new VideoClip(() => film) { Name = "Fixture" }, VideoTimeUpdateMode.GameTime);
        return Watch(player);
    }

    private VideoPlayer Watch(VideoPlayer player)
    {
        player.SendsFrameReadyEvents = true;
        player.Prepared += _ => _heard.Add("prepared");
        player.Started += _ => _heard.Add("started");
        player.FrameReady += (_, frame) => _heard.Add($"frame {frame}");
        player.LoopPointReached += _ => _heard.Add("end");
        player.SeekCompleted += _ => _heard.Add("seek");
        player.ErrorReceived += (_, message) => _heard.Add("error " + message);
        player.FrameReady += (source, _) => source.SendsFrameReadyEvents = false;
        return player;
    }

    private static void AssertShows(VideoPlayer player, Color colour)
    {
        var shown = player.Texture!.GetPixel(8, 8);
        Assert.Equal(colour, shown, (a, b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.1f);
    }
}
