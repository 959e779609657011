/*
 * Checks how an animated sprite runs its clips: the frames each wrap mode shows, the notifications
 * it raises, and how it pauses. Animated makes an atlas, builds a sprite from the YAML that Clip
 * writes and hooks three events to _heard; the tests then start clips, step frames and read the
 * sprite's state or _heard. Picture f0 is sprite 0 and so on, so a SpriteId can be read as a frame
 * number. Time moves in steps of a sixtieth of a second, which makes a frame at 24 fps last two
 * and a half steps.
 */
using System.Globalization;
using Tolvo.Core;
using Tolvo.Sprites;

namespace Tolvo.Tests.Presentation.Sprites;

public sealed class AnimatedSpriteTests : AtlasTest
{
    /// <summary>
    /// Lines in the order the events arrive, shared by all sprites a test builds and without a
    /// sprite's name.
    /// </summary>
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData("Once", 4, 24f, false, "0 1 2 3 end")]
    [InlineData("Once", 4, 24f, true, "0 3 2 1 0 end")]
    [InlineData("Loop", 4, 24f, false, "0 1 2 3 0 1 2 3 0")]
    [InlineData("Loop", 4, 24f, true, "0 3 2 1 0 3 2 1 0")]
    [InlineData("PingPong", 5, 60f, false, "0 1 2 3 4 3 2 1 0 1 2 3 4 3")]
    [InlineData("PingPongOnce", 5, 60f, false, "0 1 2 3 4 3 2 1 0 end")]
    [InlineData("PingPongOnce", 5, 60f, true, "0 3 2 1 0 1 2 3 4 end")]
    [InlineData("Single", 3, 24f, false, "0 end")]
    public void EachWrapModeShowsItsFramesInTurn(string wrap, int frames, float fps, bool reversed, string shown)
    {
        var sprite = Animated(Clip("Clip", wrap, frames, fps));

        sprite.Play("Clip", reversed);
        // A looping clip does not end, so the number of entries expected tells Watch when to stop;
        // "end" counts as one of them.
        var seen = Watch(sprite, changes: shown.Split(' ').Length);

        Assert.Equal(shown, seen);
        // The looping rows stop being watched in mid-play, so they must still read as playing; the
        // others must not.
        Assert.Equal(seen.EndsWith("end", StringComparison.Ordinal), !sprite.IsPlaying);
    }

    [Fact]
    public void AOnceClipEndsWhenItsTimeReachesItsLengthAndKeepsItsLastFrame()
    {
        var sprite = Animated(Clip("Clip", "Once", 4));
        sprite.Play(0);

        // Four frames at 24 fps are a sixth of a second, or ten steps: after nine only the start
        // has been heard, and the tenth completes the clip.
        Step(9);
        var before = _heard.Count;
        Step();

        Assert.Equal(["start 0", "complete 0"], _heard);
        Assert.Equal(1, before);
        Assert.Equal((3, false, null), (sprite.SpriteId, sprite.IsPlaying, sprite.CurrentClip));
    }

    [Fact]
    public void FrameEventsStepForwardThroughTheClipWhateverTheDirectionAndNoneIsSkipped()
    {
        // 120 fps is two frames a step, so one step passes frame 1 on its way to 2 and both events
        // must be heard.
        var sprite = Animated(Clip("Fast", "Loop", 5, 120f, events: true));

        sprite.Play(0);
        Step();
        // Start and event 0 are heard again at once. The first step then counts forward from 0 to
        // 2, giving 1 and 2, and the second from 2 to 0, giving 3, 4 and 0.
        sprite.Play(0, playInReverse: true);
        Step(2);

        // Backwards the frames go 0, 2, 0: two steps on, through the end of the clip.
        Assert.Equal(
            [
                "start 0", "event 0", "event 1", "event 2",
                "start 0", "event 0", "event 1", "event 2", "event 3", "event 4", "event 0",
            ],
            _heard);
    }

    [Fact]
    public void AnUnknownClipStartsAndCompletesAtOnceAndShowsNothingNew()
    {
        var sprite = Animated(Clip("Clip", "Loop", 3));
        sprite.SpriteId = 2;

        // No step follows: both notifications come inside Play, with -1 as the clip index.
        sprite.Play("Nothing");

        Assert.Equal(["start -1", "complete -1"], _heard);
        Assert.Equal(2, sprite.SpriteId);
        Assert.Null(sprite.CurrentClip);
    }

    [Fact]
    public void ABehaviourIsKeptWhileTheWrapModeStays()
    {
        var sprite = Animated(Clip("A", "Loop", 3), Clip("B", "Loop", 3), Clip("C", "Once", 3));

        sprite.Play("A");
        var first = sprite.CurrentBehaviour;
        sprite.Play("B");
        var second = sprite.CurrentBehaviour;
        sprite.Play("C");

        // Identity is what matters: A and B both loop, so one behaviour object serves them, while
        // C needs another.
        Assert.Same(first, second);
        Assert.NotSame(second, sprite.CurrentBehaviour);
        Assert.False(sprite.IsCurrentBehaviourDifferentThen("Once"));
    }

    [Theory]
    [InlineData("A")]
    [InlineData("Nothing")]
    public void AClipStartedWhenAnotherEndsStaysCurrentAndFollowsTheGlobalPause(string first)
    {
        var sprite = Animated(Clip("A", "Once", 2), Clip("B", "Loop", 4));
        sprite.AnimationComplete += (_, clip) =>
        {
            // B is clip 1 and must not restart itself; A ends as 0 and an unknown name as -1.
            if (clip != 1)
            {
                sprite.Play("B");
            }
        };

        // For A the handler runs five steps later, after 2 / 24 of a second. For the unknown name
        // it runs inside this call, so B is started from within Play and must still be current
        // when the outer call returns.
        sprite.Play(first);
        Step(20);
        var playing = (sprite.CurrentClip?.ClipName, sprite.IsPlaying);
        PauseManager.Instance.Pause();
        var held = sprite.SpriteId;
        Step(20);
        var afterPause = sprite.SpriteId;
        // Resumed before the assertions, so that a failing one cannot leave the shared manager
        // paused.
        PauseManager.Instance.Resume();

        Assert.Equal(("B", true), playing);
        Assert.Equal(held, afterPause);
    }

    [Theory]
    [InlineData(0.5f, 4)]
    [InlineData(2f, 7)]
    public void ARatioJumpsToThatShareOfTheClip(float ratio, int frame)
    {
        var sprite = Animated(Clip("Clip", "Loop", 8));
        sprite.Play(0);

        // Takes effect without a step: half of 8 frames is frame 4, and a ratio over one stops at
        // the last frame, 7.
        sprite.SetRatio(ratio);

        Assert.Equal(frame, sprite.SpriteId);
    }

    [Fact]
    public void TheGlobalPauseHoldsPlayingSpritesAndLetsGoOnlyOfThoseItHeld()
    {
        var playing = Animated(Clip("Clip", "Loop", 8));
        var held = Animated(Clip("Clip", "Loop", 8));
        playing.Play(0);
        held.Play(0);
        // Paused by its own call and not by the manager, so the global resume must leave it alone.
        held.Pause();

        PauseManager.Instance.Pause();
        Step(10);
        var whilePaused = playing.SpriteId;
        PauseManager.Instance.Resume();
        // Three steps are 0.05 seconds, or 1.2 frames at 24 fps, hence frame 1.
        Step(3);

        Assert.Equal(0, whilePaused);
        Assert.Equal(1, playing.SpriteId);
        Assert.False(held.IsPlaying);
    }

    [Fact]
    public void AStoppedSpriteKeepsItsClipAndAResumeMakesItReadAsPlaying()
    {
        var sprite = Animated(Clip("Clip", "Loop", 8));
        sprite.Play(0);

        sprite.Stop();
        sprite.Resume();
        // Ten steps would bring a running clip to frame 4. Frame 0 shows that IsPlaying alone does
        // not tell whether frames advance.
        Step(10);

        Assert.True(sprite.IsPlaying);
        Assert.Equal(0, sprite.SpriteId);
        Assert.DoesNotContain(_heard, line => line.StartsWith("complete", StringComparison.Ordinal));
    }

    /// <summary>A clip of the atlas's first frames, each its own sprite.</summary>
    private static string Clip(string name, string wrap, int frames, float fps = 24f, bool events = false) =>
        string.Create(CultureInfo.InvariantCulture, $"{{clipName: {name}, wrapMode: {wrap}, fps: {fps}, clipFrames: [")
        + string.Join(
            ", ",
            Enumerable.Range(0, frames)
                .Select(i => $"{{spriteAtlas: Fixtures/Frames, spriteName: f{i}, triggerEvent: {Yaml(events)}}}"))
        + "]}";

    /// <summary>
    /// bool.ToString would give True and False with capitals.
    /// </summary>
    private static string Yaml(bool value) => value ? "true" : "false";

    private TolvoAnimatedSprite Animated(params string[] clips)
    {
        // Eight pictures, f0 to f7, so a clip can ask for at most eight frames.
        Atlas("Frames", [1f], [.. Enumerable.Range(0, 8).Select(i => $"f{i}")]);
        var sprite = Build($$"""
            TolvoSpriteAnimationData: {animationClips: [{{string.Join(", ", clips)}}]}
            TolvoAnimatedSprite: {animationData: ., atlasData: Fixtures/Frames}
            """).GetComponent<TolvoAnimatedSprite>()!;
        sprite.AnimationStarted += (_, clip) => _heard.Add($"start {clip}");
        sprite.AnimationEvent += (_, _, _, frame) => _heard.Add($"event {frame}");
        sprite.AnimationComplete += (_, clip) => _heard.Add($"complete {clip}");
        // Building a second sprite also clears what the first has been heard to do, so build them
        // all before playing any.
        _heard.Clear();
        return sprite;
    }

    /// <summary>The frames shown, once for each change, then "end" if the clip ended; at most a second's worth.</summary>
    private string Watch(TolvoAnimatedSprite sprite, int changes)
    {
        List<string> seen = [sprite.SpriteId.ToString(CultureInfo.InvariantCulture)];
        for (var i = 0; i < Time.StepsPerSecond && seen.Count < changes && seen[^1] != "end"; i++)
        {
            Step();
            var now = sprite.SpriteId.ToString(CultureInfo.InvariantCulture);
            // Only a change is noted, so the number of steps a frame lasts is not seen, and a
            // frame shown twice running counts once.
            if (now != seen[^1])
            {
                seen.Add(now);
            }

            // Looked at after the frame, so "end" follows the last frame even when both come in
            // the same step.
            if (sprite.CurrentClip is null)
            {
                seen.Add("end");
            }
        }

        return string.Join(' ', seen);
    }
}
