/*
 * Plays small films made in memory and checks the picture shown, the events raised, and when the
 * film's file is opened and its sound decoded. Most tests get a player from PlayerOf, which puts
 * it on game time, so that StepSeconds moves the film's clock, and passes it to Watch, which
 * writes its events into a shared list. Tests about reading build a VideoClip over a lambda that
 * counts its openings or makes one fail.
 */
using System.Collections.Concurrent;

namespace Tolvo.Engine.Tests.Video;

public sealed class VideoPlayerTests : EngineTest
{
    /// <summary>
    /// Events as text, in the order they were raised. xUnit makes a new instance for each test, so
    /// the list starts empty.
    /// </summary>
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
        // Each of the four pictures, red, green, blue and white, lasts 0.1 seconds, so at 0.15 the
        // second is due.
        StepSeconds(0.15f);
        Assert.Equal(1L, player.Frame);
        AssertShows(player, Color.Green);

        player.Pause();
        StepSeconds(0.3f);
        Assert.Equal((1L, true), (player.Frame, player.IsPaused));

        player.Play();
        // The pause held the clock at 0.15, so this carries it past the end at 0.4, where the last
        // picture stays.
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

        // In all 0.45 seconds, which is 0.05 into the second run, hence picture 0. The next 0.4
        // reach 0.85 and pass the second end.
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
        // No step comes between, so setting the time must be enough to change the picture, while
        // the event waits for a frame.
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
        player.Clip = Films.Clip(Films.Make(10f, [Color.Black, Color.Yellow, Color.Grey, Color.White]), "Other");
        player.Play();
        // Picture 2 is due at 0.25. One made ready from the first film under the same number would
        // be blue.
        StepSeconds(0.25f);

        Assert.Equal(2L, player.Frame);
        AssertShows(player, Color.Grey);
    }

    [Fact]
    public void AFilmIsReadOnceWhilePlayedAndAgainOnlyByAPlayerThatComesAfterTheFirstHasGone()
    {
        var (film, opens) = (Films.FourColours(), 0);
        var clip = new VideoClip(() =>
        {
            Interlocked.Increment(ref opens);
            return new MemoryStream(film, writable: false);
        }) { Name = "Counted" };
        var first = Spawn<VideoPlayer>();
        (first.Clip, first.TimeUpdateMode) = (clip, VideoTimeUpdateMode.GameTime);
        first.Play();
        StepSeconds(0.5f);
        // Once for the table at its head, and once whole.
        Assert.Equal(2, opens);

        EngineObject.Destroy(first.SceneObject);
        // The step comes before the second player is made, so that the first has gone and the film
        // it held is given up.
        Step();
        var second = Spawn<VideoPlayer>();
        (second.Clip, second.TimeUpdateMode) = (clip, VideoTimeUpdateMode.GameTime);
        second.Play();
        StepSeconds(0.15f);

        // Two more openings than the first player needed, since nothing read for it was kept.
        Assert.Equal((4, 1L), (opens, second.Frame));
        AssertShows(second, Color.Green);
    }

    /// <summary>
    /// A clip is described from the table at the head of its file; the whole file, which takes a good part of a frame to
    /// read, is read on another thread from when the film is asked for, and given up by a player that goes first.
    /// </summary>
    [Fact]
    public void AFilmIsDescribedFromItsHeadAndReadWholeElsewhereFromWhenItIsAskedFor()
    {
        var film = Films.Make(10f, [.. Enumerable.Repeat(Color.Red, 400)]);
        var (opens, readTo) = (new ConcurrentQueue<int>(), 0L);
        var released = new ManualResetEventSlim();
        var clip = new VideoClip(() =>
        {
            opens.Enqueue(Environment.CurrentManagedThreadId);
            // Holds the second opening, the first whole reading, until the test lets it go. Were
            // it done on the test's own thread, Prepare would wait here and end in the timeout
            // instead of reaching the checks below. The event stays set once released, so later
            // openings pass.
            if (opens.Count == 2 && !released.Wait(TimeSpan.FromSeconds(10)))
            {
                throw new TimeoutException("The first whole reading was never let go.");
            }

            return new WatchedStream(film, position => readTo = position);
        }) { Name = "Gated" };
        Assert.Equal((16, 400), (clip.Width, clip.FrameCount));
        // The stream reports its position on closing: describing the clip read something, but no
        // more than half of the film.
        Assert.InRange(readTo, 1, film.Length / 2);

        var player = Watch(Spawn<VideoPlayer>());
        player.Clip = clip;
        player.Prepare();
        Assert.True(SpinWait.SpinUntil(() => opens.Count == 2, TimeSpan.FromSeconds(10)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, opens.Last());
        released.Set();
        Step();
        Assert.Equal(["prepared", "frame 0"], _heard);
        AssertShows(player, Color.Red);

        EngineObject.Destroy(player.SceneObject);
        Step();
        var early = Spawn<VideoPlayer>();
        early.Clip = clip;
        early.Play();
        Assert.True(SpinWait.SpinUntil(() => opens.Count == 4, TimeSpan.FromSeconds(10)));
        EngineObject.DestroyNow(early.SceneObject);
        // The player went after asking for the whole film. One further opening shows that its
        // reading was not kept, and that the clip can still be read without a player.
        Assert.NotNull(clip.PictureBytes(0));
        Assert.Equal(5, opens.Count);
    }

    [Theory]
    [InlineData("gone", "cannot be read")]
    [InlineData("changed", "changed while it was read")]
    public void AFilmWhoseFileCannotBeReadWholeAfterItsHeadSaysWhyAndIsNotPrepared(string fault, string reason)
    {
        var (film, opens) = (Films.FourColours(), 0);
        var player = Watch(Spawn<VideoPlayer>());
        // The first opening, for the head, succeeds. The next one either throws or gives the film
        // with one byte more, so that its length no longer agrees with what was described.
        player.Clip = new VideoClip(() => ++opens == 1 ? new MemoryStream(film, writable: false)
            : fault == "gone" ? throw new FileNotFoundException("There is no such file.")
            : new MemoryStream([.. film, 0], writable: false));

        player.Play();
        StepSeconds(0.6f);

        Assert.Contains(_heard, heard => heard.StartsWith("error", StringComparison.Ordinal) && heard.Contains(reason, StringComparison.Ordinal));
        Assert.False(player.IsPrepared);
    }

    [Theory]
    [InlineData("cut", "cut short")]
    [InlineData("picture", "damaged")]
    [InlineData("none", "no film")]
    public void AFilmThatCannotBePlayedSaysWhyAndIsNotPrepared(string damage, string reason)
    {
        var bytes = Films.FourColours();
        // Cutting 20 bytes leaves the file shorter than its table says, and null stands for a
        // player with no clip at all.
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
        // Long enough to pass 0.3 seconds, when the last picture, the damaged one, is due.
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
        // Playing puts the film's sound on the speaker as its clip, which the player must take
        // away again when it goes.
        Assert.NotNull(speaker.Clip);

        EngineObject.Destroy(player.SceneObject);
        Step();

        Assert.Null(speaker.Clip);
    }

    [Fact]
    public void AFilmKeepsItsSoundTracksWithTheirLanguages()
    {
        var ogg = File.ReadAllBytes(Path.Combine(ContentFolders.Locate()[0], "Audio/VO/en/INTRO_NARRATION.ogg"));
        var clip = Films.Clip(Films.Make(10f, [Color.Red], ("eng", ogg), ("fre", ogg)), "Tracks");

        Assert.Equal((2, "eng", "fre", (ushort)1), (clip.AudioTrackCount, clip.GetAudioLanguage(0), clip.GetAudioLanguage(1), clip.GetAudioChannelCount(1)));
        Assert.True(clip.GetAudioClip(1)!.Length > 10f);
        // A track number past the last gives null and does not throw.
        Assert.Null(clip.GetAudioClip(2));
    }

    /// <summary>A player that stops looks among the sounds already decoded for those its sources hold.</summary>
    [Fact]
    public void AFilmPreparedButNeverPlayedIsStoppedWithoutDecodingItsSound()
    {
        var ogg = File.ReadAllBytes(Path.Combine(ContentFolders.Locate()[0], "Audio/VO/en/INTRO_NARRATION.ogg"));
        var clip = Films.Clip(Films.Make(10f, [Color.Red], ("eng", ogg)), "Tracks");
        var player = Watch(Spawn<VideoPlayer>());
        player.Clip = clip;
        player.Prepare();
        Step();
        Assert.True(player.IsPrepared);

        player.Stop();

        // DecodedAudioClip returns only what has been decoded already, so asking does not itself
        // decode the sound and spoil the check.
        Assert.Null(clip.DecodedAudioClip(0));
    }

    private VideoPlayer PlayerOf(byte[] film)
    {
        var player = Spawn<VideoPlayer>();
        (player.Clip, player.TimeUpdateMode) = (Films.Clip(film), VideoTimeUpdateMode.GameTime);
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
        // Added after the handler that records the frame, and run after it, so the first picture
        // is heard of and later ones are not. That keeps the exact lists expected after Prepare
        // short.
        player.FrameReady += (source, _) => source.SendsFrameReadyEvents = false;
        return player;
    }

    /// <summary>
    /// Looks at the middle of a 16 by 16 picture and lets red, green and blue differ by less than
    /// 0.1 in all, since the film's encoding is lossy. Alpha is not compared.
    /// </summary>
    private static void AssertShows(VideoPlayer player, Color colour)
    {
        var shown = player.Texture!.GetPixel(8, 8);
        Assert.Equal(colour, shown, (a, b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.1f);
    }

    /// <summary>A film in memory that tells how far it was read when it is closed.</summary>
    private sealed class WatchedStream(byte[] bytes, Action<long> closedAt) : MemoryStream(bytes, writable: false)
    {
        protected override void Dispose(bool disposing)
        {
            // The position has to be read first, because a closed MemoryStream throws when asked
            // for it.
            closedAt(Position);
            base.Dispose(disposing);
        }
    }
}
