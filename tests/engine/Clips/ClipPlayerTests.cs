/*
 * Plays clips on a small doll and checks its arm's pose, what its Ear component holds and which
 * clip counts as playing. The constructor builds the doll from text, and each test starts clips by
 * name and steps time. The clips cover the ways of ending: once, loop, clampForever and pingPong.
 * Their curves also reach the Ear's fields through the piece named ".", which is the doll itself.
 */
namespace Tolvo.Engine.Tests.Clips;

public sealed class ClipPlayerTests : EngineTest
{
    /// <summary>
    /// The arm rests at y = 5 and the clips' positions add to that, so Raise takes it from 5 to 15
    /// and Lower from 15 back to 5.
    /// </summary>
    private const string Doll = """
        name: Doll
        ClipPlayer:
          playsAutomatically: false
          clips:
            Raise: {length: 1, Arm: {y: {0: 0, 100%: 10 linear}}, events: {0.5: Hear half}}
            Wave: {length: 0.5, wrap: loop, Arm: {rotation: wave 20}}
            Lower: {length: 1, Arm: {y: {0: 10, 100%: 0 linear}}}
            Hold: {length: 0.5, wrap: clampForever, Arm: {x: {0: 0, 100%: 4 linear}}}
            Swing: {length: 1, wrap: pingPong, Arm: {x: {0: 0, 100%: 10 linear}}, .: {Ear.loudness: {0: 0, 100%: 1 linear}}}
            Nap: {length: 1, .: {Ear.enabled: {0: true, 50%: false, 100%: true}}}
        Ear: {}
        children: {Arm: {position: [0, 5]}}
        """;

    private readonly SceneObject _doll;
    private readonly ClipPlayer _player;
    private readonly Transform _arm;

    public ClipPlayerTests()
    {
        _doll = Build(Doll);
        (_player, _arm) = (_doll.GetComponent<ClipPlayer>()!, _doll.Transform.Find("Arm")!);
    }

    [Fact]
    public void AOnceClipPlaysFromRestEndsOnItsLastKeyExactlyAndHoldsIt()
    {
        Assert.True(_player.Play("Raise"));
        Assert.True(_player.IsPlaying("Raise"));
        StepSeconds(0.5f);
        Assert.InRange(_arm.LocalPosition.Y, 9.5f, 10.5f);
        StepSeconds(1f);

        // The last key is met exactly, 5 + 10, although the steps run past the clip's end.
        Assert.Equal((false, 15f), (_player.IsPlaying("Raise"), _arm.LocalPosition.Y));
        Assert.Equal(["half"], _doll.GetComponent<Ear>()!.Heard);
    }

    [Fact]
    public void QueuedClipsFollowWithoutAGapInPlayingAndTheRunningOneIsNotRewound()
    {
        _player.Play("Raise");
        _player.Queue("Lower");
        StepSeconds(0.5f);
        // Playing the running clip again must not rewind it: the arm is read straight afterwards
        // and has to be halfway, near 10.
        _player.Play("Raise");
        var halfway = _arm.LocalPosition.Y;
        _player.Queue("Lower");

        var gaps = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            // A frame in which neither clip plays is a gap, such as one lost between the end of
            // Raise and the start of Lower.
            gaps += _player.IsPlaying("Raise") || _player.IsPlaying("Lower") ? 0 : 1;
        }

        Assert.InRange(halfway, 9.5f, 10.5f);
        Assert.Equal(0, gaps);
        Assert.True(_player.IsPlaying("Lower"));
        StepSeconds(1f);
        Assert.Equal((false, 5f), (_player.IsPlaying("Lower"), _arm.LocalPosition.Y));
    }

    [Fact]
    public void ADisabledPlayerFreezesAndASpeedOfZeroStillCountsAsPlaying()
    {
        _player.Play("Raise");
        StepSeconds(0.25f);
        _player.Enabled = false;
        var frozen = _arm.LocalPosition.Y;
        StepSeconds(1f);
        Assert.Equal(frozen, _arm.LocalPosition.Y);

        _player.Enabled = true;
        // The speed is set before the next step, so the arm has not moved on from where it froze.
        _player["Raise"]!.Speed = 0f;
        StepSeconds(1f);

        Assert.True(_player.IsPlaying("Raise"));
        Assert.Equal(frozen, _arm.LocalPosition.Y, precision: 3);
    }

    [Fact]
    public void ACrossFadeBlendsIntoTheNextClipAndWhatItDoesNotTouchGoesBackToRest()
    {
        _player.Play("Wave");
        StepSeconds(0.125f);
        Assert.NotEqual(0f, _arm.LocalEulerAngles.Z);

        _player.CrossFade("Raise", 0.2f);
        StepSeconds(0.1f);
        var midFade = _arm.LocalPosition.Y;
        StepSeconds(0.5f);

        // Halfway through the fade Raise is 0.1 seconds in, an offset of 1 at about half weight,
        // so the arm is near 5.5.
        Assert.InRange(midFade, 5f, 6.5f);
        // Raise has no curve for the rotation, so the angle that Wave left has to return to rest.
        Assert.Equal(0f, _arm.LocalEulerAngles.Z, precision: 3);
        Assert.False(_player.IsPlaying("Wave"));
    }

    [Fact]
    public void ClampForeverHoldsTheEndAndStillPlaysPingPongComesBackAndFieldsFollowTheirCurves()
    {
        _player.Play("Hold");
        StepSeconds(1f);
        Assert.Equal((true, 4f), (_player.IsPlaying("Hold"), _arm.LocalPosition.X));

        _player.Play("Swing");
        StepSeconds(1.5f);

        // After 1.5 seconds the clip is half a second into its way back, so both curves stand at
        // their middle.
        Assert.Equal(5f, _arm.LocalPosition.X, precision: 1);
        Assert.Equal(0.5f, _doll.GetComponent<Ear>()!.Loudness, precision: 2);
        Assert.True(_player.IsPlaying("Swing"));
    }

    [Fact]
    public void AClipSwitchesAComponentThroughItsHooks()
    {
        var ear = _doll.GetComponent<Ear>()!;
        // Building the doll has already run the enabling hook, which would otherwise stand first
        // in the list.
        ear.Hooks.Clear();
        _player.Play("Nap");
        StepSeconds(0.75f);
        // 0.75 seconds lie between the keys at 0.5 and 1. The single "off" shows that the hook
        // runs on the change and not in each frame.
        Assert.Equal((false, "off"), (ear.Enabled, string.Join(' ', ear.Hooks)));

        StepSeconds(0.5f);
        Assert.Equal((true, "off on"), (ear.Enabled, string.Join(' ', ear.Hooks)));
    }

    [Fact]
    public void AnEventAddedWhileRunningIsCalledOnEveryRoundOfALoopAndOnceOnTheEndOfAOnceClip()
    {
        var heard = _doll.GetComponent<Ear>()!.Heard;
        _player.Play("Wave");
        StepSeconds(0.1f);
        _player["Wave"]!.Clip.AddEvent(new ClipEvent(0.25f, "Hear", "beat"));
        _player["Lower"]!.Clip.AddEvent(new ClipEvent(1f, "Hear", "down"));
        StepSeconds(1f);
        // Wave has run 1.1 seconds in rounds of half a second, so the event at 0.25 came at 0.25
        // and 0.75, and the next is due at 1.25.
        Assert.Equal(["beat", "beat"], heard);

        _player.Play("Lower");
        StepSeconds(2f);

        // The added event sits on the very end of Lower and is still called, but not again in the
        // second after it.
        Assert.Equal(["beat", "beat", "down"], heard);
    }

    private sealed class Ear : Component
    {
        /// <summary>
        /// The "Ear.loudness" curve writes this field, though it is private and its name begins
        /// with an underscore.
        /// </summary>
        [Saved] private float _loudness;

        public float Loudness => _loudness;

        public List<string> Heard { get; } = [];

        /// <summary>The switching hooks run, in order.</summary>
        public List<string> Hooks { get; } = [];

        protected override void OnEnable() => Hooks.Add("on");

        protected override void OnDisable() => Hooks.Add("off");

        private void Hear(string what) => Heard.Add(what);
    }
}
