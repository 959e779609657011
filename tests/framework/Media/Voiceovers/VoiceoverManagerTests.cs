/*
 * Drives the voiceover scheduler with requests and checks which callbacks come, in what order, and
 * what can be heard meanwhile. A test builds lines or collections with the base class's helpers,
 * calls Request, steps time and compares Heard, which keeps growing through a test unless it is
 * cleared. Clips have different levels, so the level that sounds tells which line is playing.
 * Callbacks and sound are checked separately because they can part: an ignored request still gets
 * its start and end while another line goes on sounding.
 */
using Tolvo.Audio.Voiceovers.Assets;

namespace Tolvo.Tests.Media;

public sealed class VoiceoverManagerTests : VoiceoverTest
{
    [Fact]
    public void ALineIsHeardAfterItsDelayAndEndsWithItsClipOnTheAudioClock()
    {
        Request(Line("Hello", 0.2f, 0.5f, line => line.DelayDuration = 1f));
        StepSeconds(1f);
        Assert.Empty(Heard);
        AssertHears(0f);

        // The start falls just after the full second of delay, so a small margin is allowed; one
        // more step lets the sound reach the output before its level is checked.
        StepUntil(() => Heard.Count > 0, 0.1f);
        Step();
        Assert.Equal(["start Hello"], Heard);
        AssertHears(0.2f);
        Assert.True(Scheduler.IsPlaying);

        StepSeconds(0.5f);
        Assert.Equal(["start Hello", "end Hello"], Heard);
        AssertHears(0f);
        Assert.Equal(1f / 60, Scheduler.DeltaTime, 1e-5f);
    }

    [Fact]
    public void ALineWithoutAClipIsLoggedAndStillStartsAndEnds()
    {
        Request(Line("Silent", level: null));
        Step();

        // A missing clip counts as ignored, but start and end still follow, so a caller waiting
        // for the end is not left hanging.
        Assert.Equal(["ignore Silent", "start Silent", "end Silent"], Heard);
        Assert.Contains(Problems, problem => problem.Contains("The voiceover \"Silent\" has no clip."));
    }

    [Fact]
    public void ThePostPlaybackDelayHoldsTheNextRequestBackBeforeItsOwnDelayCounts()
    {
        Request(Line("First", 0.1f, 0.5f, line => line.PostPlaybackDelayDuration = 1f));
        // First ends at 0.5 and holds the scheduler until 1.5; Second, requested at 0.6, counts
        // its own 0.25 from there and starts near 1.75. So nothing is heard at 1.7, and the start
        // is there by 1.85. Were the delays to overlap, Second would already start at 1.5.
        StepSeconds(0.6f);
        Request(Line("Second", 0.2f, 0.5f, line => line.DelayDuration = 0.25f));
        StepSeconds(1.1f);
        Assert.Equal(["start First", "end First"], Heard);

        StepSeconds(0.15f);
        Assert.Equal("start Second", Heard[^1]);
    }

    /// <summary>
    /// A higher priority interrupts, unless the request is queueable, in which case it waits for
    /// the end. An equal or lower one is ignored, and gets its start and end at once while Medium
    /// plays on. Being forced interrupts even from a low priority.
    /// </summary>
    [Theory]
    [InlineData(VoiceoverInterruptPriority.High, true, false, "start Medium, end Medium, start Next, end Next")]
    [InlineData(VoiceoverInterruptPriority.High, false, false, "start Medium, interrupt Medium, end Medium, start Next, end Next")]
    [InlineData(VoiceoverInterruptPriority.Medium, false, false, "start Medium, ignore Next, start Next, end Next, end Medium")]
    [InlineData(VoiceoverInterruptPriority.Low, false, false, "start Medium, ignore Next, start Next, end Next, end Medium")]
    [InlineData(VoiceoverInterruptPriority.Low, false, true, "start Medium, interrupt Medium, end Medium, start Next, end Next")]
    public void ARequestDuringALineWaitsInterruptsOrIsIgnored(
        VoiceoverInterruptPriority priority, bool isQueueable, bool isForced, string expected)
    {
        Request(Line("Medium", 0.1f));
        Step(10);
        Request(Line("Next", 0.2f, 0.5f, line => (line.Priority, line.IsQueueable, line.IsForced) = (priority, isQueueable, isForced)));
        Step();
        // Taken one step after the request, when Medium's one-second clip would still be sounding:
        // 0.2 means Next has taken over, 0.1 that Medium goes on.
        var heardAfterRequest = Level;
        StepSeconds(2f);

        Assert.Equal(expected, string.Join(", ", Heard));
        Assert.Equal(expected.Contains("interrupt") ? 0.2f : 0.1f, heardAfterRequest, 0.01f);
    }

    [Fact]
    public void StoppingEmptiesTheQueueAndOnlyACollectionHearsItsEnd()
    {
        var queueEmpty = 0;
        Scheduler.OnQueueEmpty += () => queueEmpty++;
        Request(Line("Current"));
        Step();
        Request(Line("Waiting", setUp: line => line.IsQueueable = true));
        Request(Line("Also", setUp: line => line.IsQueueable = true));
        Step();

        // The plain line gets no end when stopped, and the two waiting lines are dropped without a
        // callback. The sequence stopped below does get its end, under the member that was
        // playing.
        Scheduler.Stop();
        Request(Collection<VoiceoverSequence>("Story", Line("One", 0.1f, 0.5f), Line("Two", 0.2f, 0.5f)));
        Step();
        Scheduler.Stop();
        StepSeconds(2f);

        Assert.Equal(["start Current", "start Story/One", "end Story/One"], Heard);
        // Stop is called twice, but the event for an emptied queue comes once in the whole test.
        Assert.Equal(1, queueEmpty);
        AssertHears(0f);
    }

    [Fact]
    public void ASequencePlaysItsMembersBackToBackAndIgnoresTheRestWhenItHasADisableTime()
    {
        var one = Line("One", 0.1f, 0.5f);
        var two = Line("Two", 0.2f, 0.5f);
        Request(Collection<VoiceoverSequence>("Story", one, two));
        // Each member lasts half a second: 0.25 falls within One, 0.75 within Two, and by 1.25 the
        // sequence is over. Moving on to Two brings a start but no end for One.
        StepSeconds(0.25f);
        AssertHears(0.1f);
        StepSeconds(0.5f);
        AssertHears(0.2f);
        StepSeconds(0.5f);
        Assert.Equal(["start Story/One", "start Story/Two", "end Story/Two"], Heard);

        Heard.Clear();
        var held = Collection<VoiceoverSequence>("Held", one, two);
        // The disable time is still running when Two's turn comes, so Two is ignored and gets its
        // start and end without being played.
        held.DisableDuration = 5f;
        Request(held);
        StepSeconds(1.5f);

        Assert.Equal(["start Held/One", "ignore Held/Two", "start Held/Two", "end Held/Two"], Heard);
    }

    [Fact]
    public void ASequenceThatNamesAMemberTwicePlaysItTwiceAndEnds()
    {
        var one = Line("One", 0.1f, 0.25f);
        var silent = Line("Silent", level: null);
        // One stands at both the first and third place, so a member cannot be told by identity
        // alone; finding its place that way would lead back to Two without end.
        Request(Collection<VoiceoverSequence>("Story", one, Line("Two", 0.2f, 0.25f), one));
        Request(Collection<VoiceoverSequence>("Quiet", silent, silent));
        StepSeconds(1.5f);

        // Quiet was requested as well and notes into the same list, so its entries are filtered
        // out before the order is compared.
        Assert.Equal(["start Story/One", "start Story/Two", "start Story/One", "end Story/One"], Heard.Where(line => line.Contains("Story")));
        Assert.Contains(Heard, line => line.StartsWith("end Quiet", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second request comes at 3 seconds, after the 2-second clip but within the disable time
    /// of 5. The random voiceover is ignored then; the plain line plays again although it carries
    /// the same disable time.
    /// </summary>
    [Theory]
    [InlineData(true, "start Pick/Only, end Pick/Only, ignore Pick/Only, start Pick/Only, end Pick/Only")]
    [InlineData(false, "start Only, end Only, start Only, end Only")]
    public void ARandomVoiceoverIsHeldBackForItsDisableTimeButAPlainLineIsNot(bool isRandom, string expected)
    {
        var only = Line("Only", 0.1f, 2f, line => line.DisableDuration = 5f);
        VoiceoverResource resource = only;
        if (isRandom)
        {
            resource = Collection<RandomVoiceover>("Pick", only);
            resource.DisableDuration = 5f;
        }

        Request(resource);
        StepSeconds(3f);
        Request(resource);
        StepSeconds(3f);

        Assert.Equal(expected, string.Join(", ", Heard));
    }

    [Fact]
    public void AskingForARandomVoiceoverThatPlaysAnswersAtOnceWhileItsSoundGoesOn()
    {
        var pick = Collection<RandomVoiceover>("Pick", Line("Only", 0.1f, 1f));
        Request(pick);
        Step(10);
        Request(pick);
        Step();

        // The second request is answered with ignore, start and end in one step. IsPlaying is
        // false from then on although the first request's clip still sounds, so it does not tell
        // whether anything can be heard.
        Assert.Equal(["start Pick/Only", "ignore Pick/Only", "start Pick/Only", "end Pick/Only"], Heard);
        AssertHears(0.1f);
        Assert.False(Scheduler.IsPlaying);
    }

    [Fact]
    public void ACallersPauseOutlastsTheFocusButOneOfTheFocusEndsWithIt()
    {
        Request(Line("Long", 0.1f, 2f));
        Step();
        // Losing the focus pauses the scheduler and regaining it resumes, but just when the focus
        // was the cause of the pause. After the explicit Pause below, the same round trip must
        // leave it paused.
        Runtime.SetFocused(false);
        Step(60);
        Assert.True(Scheduler.IsPaused);
        AssertHears(0f);
        Runtime.SetFocused(true);
        Step();
        Assert.False(Scheduler.IsPaused);
        AssertHears(0.1f);

        Scheduler.Pause();
        Runtime.SetFocused(false);
        Runtime.SetFocused(true);
        // Three seconds exceed the two-second clip, so a missing end proves that the clip stood
        // still.
        StepSeconds(3f);

        Assert.True(Scheduler.IsPaused);
        Assert.Equal(["start Long"], Heard);
        Scheduler.Resume();
        StepSeconds(2f);
        Assert.Equal(["start Long", "end Long"], Heard);
    }

    [Fact]
    public void AVoiceoverSwitchedOffMakesNoSoundButKeepsItsCallbacks()
    {
        Scheduler.IsEnabled = false;
        Request(Line("Hello", 0.1f, 1f, line => line.DelayDuration = 5f));
        // Neither the five-second delay nor the clip's second is waited for: two steps are enough
        // for both callbacks.
        Step(2);

        Assert.Equal(["start Hello", "end Hello"], Heard);
        AssertHears(0f);
    }

    [Fact]
    public void CallbacksAddedByClipNameReachThePlaybackOrEndAtOnce()
    {
        var ends = new List<string?>();
        Request(Line("Hello", 0.1f, 0.5f));
        Scheduler.AddCallback("Hello", onEnd: copy => ends.Add(copy?.Name));
        // No playback has this clip name, so its onEnd runs immediately with null and a problem is
        // logged. That is why "nothing" comes before "Hello", whose callback was added first but
        // waits for the clip to end.
        Scheduler.AddCallback("Nobody", onEnd: copy => ends.Add(copy?.Name ?? "nothing"));
        StepSeconds(1f);

        Assert.Equal(["nothing", "Hello"], ends);
        Assert.Contains(Problems, problem => problem.Contains("The VO: Nobody is not currently playing, pending, or queued."));
        Assert.Throws<ArgumentNullException>(() => Scheduler.ClearCallbacks(null!));
    }

    [Fact]
    public void CancellingMatchesThePlaybacksCopyAndNotTheAsset()
    {
        var line = Line("Hello", 0.1f, 0.5f, line => line.DelayDuration = 0.5f);
        VoiceoverResource? copy = null;
        // The delay keeps the request pending while Cancel is called. Passing the asset does not
        // match the playback's copy, so the line still starts; the object handed to onStart is
        // that copy.
        Scheduler.Play(line, onStart: started => copy = started);
        Scheduler.Cancel(line);
        StepSeconds(1f);
        Assert.NotNull(copy);

        Request(line);
        Scheduler.Stop(null);
        Step();
        Assert.Contains(Problems, problem => problem.Contains("Passed null resource into Stop()"));
    }

    [Fact]
    public void ALoopingSequenceStillEndsAfterItsLastMember()
    {
        var story = Collection<VoiceoverSequence>("Story", Line("One", 0.1f, 0.25f), Line("Two", 0.2f, 0.25f));
        // IsLooping affects what Next and Previous return, but the scheduler still ends the
        // sequence after Two.
        story.IsLooping = true;
        Request(story);
        StepSeconds(1f);

        Assert.Equal(["start Story/One", "start Story/Two", "end Story/Two"], Heard);
        AssertHears(0f);
    }

    [Fact]
    public void UnloadingForgetsEveryPlaybackAndTheNextRequestStartsAfresh()
    {
        var story = Collection<VoiceoverSequence>("Story", Line("One", 0.1f, 0.5f), Line("Two", 0.2f, 0.5f));
        Request(story);
        Request(Line("Later", setUp: line => line.DelayDuration = 0.25f));
        Step();

        // Unloading drops the playing sequence without an end and the pending line without a
        // start, though its 0.25 delay would have run out in the second that follows. Requested
        // again, the sequence begins at its first member.
        Scheduler.UnloadAllVoiceovers(unloadUnusedAssets: true);
        Step();
        AssertHears(0f);
        StepSeconds(1f);
        Assert.Equal(["start Story/One"], Heard);

        Request(story);
        Step();
        Assert.Equal("start Story/One", Heard[^1]);
        AssertHears(0.1f);
    }
}
