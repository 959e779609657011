/*
 * Drives an Animator on a puppet with one arm and checks the arm's pose, the state and the events
 * heard. The constructor adds the clips as content before loading them and builds a controller
 * whose triggers and states bear the clips' names. Each test then sets a trigger and steps time,
 * and EventEar on the same object collects what the clips' events say.
 */
namespace Tolvo.Engine.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private const string Clips = """
        Raise: {length: 1, Arm: {y: {0: 0, 100%: 10 linear}}, events: {0: Hear start, 100%: Hear end}}
        Spin: {length: 0.5, wrap: loop, Arm: {rotation: spin 360}, events: {0: Hear round}}
        Lower: {length: 2, Arm: {y: {0: 0, 100%: -10 linear}}, events: {0: Hear lower, 100%: Hear lowered}}
        """;

    private readonly Animator _animator;
    private readonly Transform _arm;
    private readonly EventEar _listener;

    public AnimatorTests()
    {
        AddContent("Puppet/Moves.clips.yaml", Clips);
        var puppet = new SceneObject("Puppet");
        _arm = new SceneObject("Arm").Transform;
        _arm.SetParent(puppet.Transform, false);
        _listener = puppet.AddComponent<EventEar>();
        _animator = puppet.AddComponent<Animator>();
        _animator.RuntimeAnimatorController = ClipController.For([Clip("Raise"), Clip("Spin")]);
    }

    [Fact]
    public void AStatePosesThePiecesAndCallsItsClipsEventsOnceEachWayItPassesThem()
    {
        _animator.SetTrigger("Raise");
        StepSeconds(0.5f);
        // Halfway through the clip the arm is near 5, and the range leaves room for a frame more
        // or less.
        Assert.InRange(_arm.LocalPosition.Y, 4f, 6f);
        StepSeconds(1f);
        Assert.Equal(["start", "end"], _listener.Heard);
        Assert.Equal(10f, _arm.LocalPosition.Y);

        // Played backwards, it passes its end and then its start again.
        _animator.SetFloat(ClipController.SpeedParameter, -1f);
        // Two seconds are more than the 1.5 played forwards, so the state passes both ends of its
        // one-second clip on the way back.
        StepSeconds(2f);
        Assert.Equal(["start", "end", "end", "start"], _listener.Heard);
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Raise"));
    }

    [Fact]
    public void ALoopingStateCallsItsEventsEveryRound()
    {
        _animator.SetTrigger("Spin");
        StepSeconds(1.25f);

        // 1.25 seconds of a half-second clip are 2.5 rounds, which begin at 0, 0.5 and 1 second.
        Assert.Equal(["round", "round", "round"], _listener.Heard);
        Assert.InRange(_animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 2.4f, 2.6f);
    }

    [Fact]
    public void AnOverrideControllerRunsTheSameStatesWithItsOwnClips()
    {
        var overrides = new AnimatorOverrideController(_animator.RuntimeAnimatorController!) { ["Raise"] = Clip("Lower") };
        _animator.RuntimeAnimatorController = overrides;
        _animator.SetTrigger("Raise");
        StepSeconds(1.5f);
        Assert.Equal(["lower"], _listener.Heard);
        // Lower takes 2 seconds to reach -10, so 1.5 seconds give -7.5.
        Assert.InRange(_arm.LocalPosition.Y, -8f, -7f);

        // The state lasts as long as the clip that plays in it.
        StepSeconds(1f);
        Assert.Equal(["lower", "lowered"], _listener.Heard);
        Assert.Equal(-10f, _arm.LocalPosition.Y);
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName("Raise"));
        // The list still names the clips of the controller underneath, which are the keys for
        // overrides, and not Lower.
        Assert.Equal(["Raise", "Spin"], overrides.AnimationClips.Select(clip => clip.Name));
    }

    private static Clip Clip(string name) => Resources.Load<Clip>($"Puppet/{name}")!;

    private sealed class EventEar : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Clip events find this method by its name: "Hear start" calls it with "start".
        /// </summary>
        private void Hear(string what) => Heard.Add(what);
    }
}
