/*
 * Checks the behaviours attached to animator states: event invokers and their handlers, timed
 * moments, parameter modifiers, random and periodic triggers, and state snapshots. Most tests call
 * `Puppet`, which builds a controller with the states Spin and Rest, loads each behaviour from
 * YAML and adds it to its state. They then set a trigger named after a state, step time, and
 * compare what was heard or what the animator's parameters hold. Clip lengths of half a second
 * turn time into rounds: one second of Spin is two.
 */
using Tolvo.Animation;
using Tolvo.Core;

namespace Tolvo.Tests.Presentation.Animation;

/// <summary>Behaviours written as content and attached to the states of a puppet whose Spin loops every half second.</summary>
public sealed class StateBehaviourTests : EngineTest
{
    /// <summary>
    /// Only the Hopper test plays Hop. Its second event carries a key that has no pairing, to show
    /// that such a key is passed over.
    /// </summary>
    private const string Clips = """
        Spin: {length: 0.5, wrap: loop}
        Rest: {length: 0.5}
        Hop: {length: 0.5, events: {0.1: InvokeEvent hop, 0.2: InvokeEvent unknown}}
        """;

    private readonly List<string> _heard = [];

    public StateBehaviourTests() => AddContent("Puppet/Moves.clips.yaml", Clips);

    [Fact]
    public void ALoopingStateCountsItsRoundsAndReportsEachLoop()
    {
        var animator = Puppet(("Spin", "type: AnimatorStateEventInvoker\nid: Counter"));
        var counter = animator.GetBehaviours<AnimatorStateEventInvoker>().Single();
        var loops = 0;
        counter.Looped += (_, _) => loops++;
        animator.SetTrigger("Spin");
        StepSeconds(1.1f);

        // In 1.1 seconds Spin plays 2.2 rounds, so two have been completed.
        Assert.Equal((2, 2), (counter.Iteration, loops));
        // Identifiers are matched without regard to case, and one that is not found gives null.
        Assert.Same(counter, AnimatorBehaviour.Find<AnimatorStateEventInvoker>(animator, "COUNTER"));
        Assert.Null(AnimatorBehaviour.Find<AnimatorStateEventInvoker>(animator, "Other"));
    }

    [Fact]
    public void TheInvokerReportsEachMomentItsFlagsNameOncePerVisitAndHandlersBindByIdWhileEnabled()
    {
        // The invoker raises only the moments listed in its flags, so all those that the test
        // expects have to be named here.
        const string Flags = "OnStateEnter, OnStateExit, OnStateTransitionInEnded, OnStateTransitionOutStarted";
        var animator = Puppet(("Spin", $"type: AnimatorStateEventInvoker\nid: spinner\nflags: {Flags}"), blend: 0.2f);
        var invoker = animator.GetBehaviours<AnimatorStateEventInvoker>().Single();
        invoker.StateTransitionInEnded += (_, _) => _heard.Add("in ended");
        invoker.StateTransitionOutStarted += (_, _) => _heard.Add("out started");
        var holder = new SceneObject("StateHandler");
        // The object stays inactive while the handler gets its id, flags and animator, so that
        // everything is in place when activation binds it.
        holder.SetActive(false);
        var handler = holder.AddComponent<StateHandler>();
        (handler.BehaviourID, handler.Flags, handler.Heard) = ("Spinner", StateMachineBehaviourFlags.OnStateEnter | StateMachineBehaviourFlags.OnStateExit, _heard);
        handler.Animator = animator;
        holder.SetActive(true);

        animator.SetTrigger("Spin");
        StepSeconds(0.5f);
        animator.SetTrigger("Rest");
        StepSeconds(0.5f);
        // Disabling unbinds the handler only. On the second visit to Spin nothing adds "entered",
        // but the direct subscription still adds "in ended".
        handler.Enabled = false;
        animator.SetTrigger("Spin");
        StepSeconds(0.5f);

        // Entered as the blend in begins, its end reported when the state is the layer's own.
        Assert.Equal(["entered", "in ended", "out started", "exited", "in ended"], _heard);
    }

    [Fact]
    public void AMomentIsRaisedAtItsShareOfEveryQualifyingRoundOrOnceAVisit()
    {
        // The first moment is due halfway through every second round, the other just once in each
        // visit to Rest.
        var animator = Puppet(("Spin", "type: AnimatorMoment\nnormalizedTime: 0.5\niterationInterval: 2"), ("Rest", "type: AnimatorMoment\nisOneShot: true"));
        var times = new List<float>();
        foreach (var moment in animator.GetBehaviours<AnimatorMoment>())
        {
            // Normalized time counts whole rounds before the point, so 2.5 means halfway through
            // the third.
            moment.Triggered += (_, arguments) => times.Add(MathF.Round(arguments.StateInfo.NormalizedTime, 1));
        }

        animator.SetTrigger("Spin");
        StepSeconds(2.6f);
        // 2.6 seconds are 5.2 rounds; rounds 0, 2 and 4 qualify and 1, 3 and 5 do not.
        Assert.Equal([0.5f, 2.5f, 4.5f], times);

        times.Clear();
        animator.SetTrigger("Rest");
        StepSeconds(2f);
        animator.SetTrigger("Spin");
        // One frame is a thirtieth of a round, too short for Spin's own moment at 0.5, so both
        // times counted below belong to Rest.
        Step();
        animator.SetTrigger("Rest");
        StepSeconds(0.5f);
        // One for each visit: the first lasts four times the clip's length and still raises only
        // one, and leaving the state arms the moment again.
        Assert.Equal(2, times.Count);
    }

    [Fact]
    public void AMomentWaitsForItsParameterToBeInRangeWithTheMaximumLeftOut()
    {
        var animator = Puppet(("Rest", "type: AnimatorMoment\nuseParameter: true\nparameterName: Mood\nparameterMinValue: 0\nparameterMaxValue: 1"));
        var raised = 0;
        animator.GetBehaviours<AnimatorMoment>().Single().Triggered += (_, _) => raised++;
        // Exactly the maximum, which does not count as in range.
        animator.SetFloat("Mood", 1f);
        animator.SetTrigger("Rest");
        StepSeconds(0.3f);
        Assert.Equal(0, raised);

        animator.SetFloat("Mood", 0.99f);
        // The moment was held back and not lost: it comes during the same visit as soon as the
        // value fits, and only once.
        StepSeconds(0.3f);
        Assert.Equal(1, raised);
    }

    /// <summary>
    /// The second row has a single value to draw, so a repeat is unavoidable although it is not
    /// allowed; the randomizer must still go on giving it.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false)]
    [InlineData(2, 2, false)]
    [InlineData(1, 2, true)]
    public void AnIntegerRandomizerStaysInItsRangeAndRepeatsOnlyWhenAllowed(int min, int max, bool repeats)
    {
        var animator = Puppet(("Spin", $"type: IntParameterRandomizer\nflags: OnStateUpdate\nparameter: Pick\nminValue: {min}\nmaxValue: {max}\nisConsecutiveRepeatValid: {repeats}"));
        animator.SetTrigger("Spin");
        var values = new List<int>();
        for (var frame = 0; frame < 120; frame++)
        {
            Step();
            values.Add(animator.GetInteger("Pick"));
        }

        // The first frame's value is left out, and only the later ones are held to the range.
        var drawn = values.Skip(1).ToList();
        Assert.All(drawn, value => Assert.InRange(value, min, max));
        // Both ends are included: 1 to 3 must give three different values.
        Assert.Equal(max - min + 1, drawn.Distinct().Count());
        // With two values and repeats allowed, 118 neighbouring pairs without one equal pair are
        // practically impossible, so the test can demand a repeat.
        Assert.Equal(repeats || min == max, drawn.Zip(drawn.Skip(1)).Any(pair => pair.First == pair.Second));
    }

    [Fact]
    public void TheModifiersSetAFloatInRangeAndResetOneTriggerOrAll()
    {
        var animator = Puppet(
            ("Spin", "type: FloatParameterRandomizer\nflags: OnStateEnter\nparameter: Mood\nminValue: 2\nmaxValue: 3"),
            ("Rest", "type: ResetTriggerModifier\nflags: OnStateUpdate\nresetAllTriggers: true"));
        animator.SetTrigger("Spin");
        Step(2);
        Assert.InRange(animator.GetFloat("Mood"), 2f, 3f);

        var reset = animator.GetBehaviours<ResetTriggerModifier>().Single();
        animator.SetTrigger("Spin");
        // Applied directly and checked before any step, so the trigger can only have been cleared
        // by the modifier and not used up by a transition.
        reset.Apply(animator);
        Assert.False(animator.GetTrigger(Animator.StringToHash("Spin")));
        Assert.Throws<ArgumentNullException>(() => reset.Apply(null!));
    }

    [Fact]
    public void ARandomPoolRaisesEveryEventOnceBeforeAnyAgain()
    {
        var events = Enumerable.Range(0, 3).Select(i => DataAsset.Create<ScriptableEvent<object>>()).ToList();
        var raised = new List<int>();
        for (var i = 0; i < events.Count; i++)
        {
            // A `for` loop has one variable for all its rounds. Without this copy, every handler
            // would add its final value, 3.
            var index = i;
            events[i].Invoked += _ => raised.Add(index);
        }

        var options = events.Cast<ScriptableEvent>().ToList();
        var discards = new List<ScriptableEvent>();
        var random = new RandomStream(3);
        for (var draw = 0; draw < 9; draw++)
        {
            // `discards` carries the events already drawn from one call to the next, and `random`
            // goes by reference so that each draw moves the stream on.
            RandomScriptableEventInvoker.InvokeRandom(ref random, options, discards);
        }

        // Nine draws make three rounds. Each is sorted before comparison, since the order within a
        // round is free.
        Assert.All(raised.Chunk(3), round => Assert.Equal([0, 1, 2], round.Order()));
        // With no options the call raises nothing and does not throw, so the count stays at nine.
        RandomScriptableEventInvoker.InvokeRandom(ref random, [], discards);
        Assert.Equal(9, raised.Count);
        Assert.Throws<ArgumentNullException>(() => RandomScriptableEventInvoker.InvokeRandom(ref random, null!, discards));
    }

    [Fact]
    public void APeriodicTriggerFiresOnItsFirstFrameThenAfterARandomTimeInItsRange()
    {
        var animator = Puppet();
        var periodic = animator.SceneObject.AddComponent<PeriodicTrigger>();
        periodic.Animators = [animator, Spawn<Animator>()];
        // A destroyed animator stays in the list, and the trigger has to get past it and still
        // serve the first.
        EngineObject.DestroyNow(periodic.Animators[1]);
        periodic.Parameter.Name = "Rest";
        periodic.SetInterval(2f, 4f);
        var fired = new List<float>();
        for (var frame = 0; frame < 60 * 13; frame++)
        {
            Step();
            // Only the start of a visit counts: 0.05 of the clip is 0.025 seconds, so a Rest that
            // plays on is not noted again as a new firing.
            if (animator.GetCurrentAnimatorStateInfo(0).IsName("Rest") && animator.GetCurrentAnimatorStateInfo(0).NormalizedTime < 0.05f)
            {
                fired.Add(frame / 60f);
            }
        }

        Assert.Equal(0f, fired[0], 1);
        // The range of 2 to 4 seconds is widened by 0.05, because firings are seen only at whole
        // frames.
        Assert.All(fired.Zip(fired.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1.95f, 4.05f));
        // Thirteen seconds hold at least four firings, at 0, 4, 8 and 12, and at most seven, at 0,
        // 2 and so on up to 12.
        Assert.InRange(fired.Count, 4, 7);
    }

    [Fact]
    public void AnAnimationEventRaisesTheEventAssetPairedWithItsKeyWithTheLayersState()
    {
        // Hop is the only state, so it plays from the start with no trigger.
        AddContent("Hopper/Controller.yaml", "type: AnimatorController\nlayers: [{states: [{name: Hop, clip: Puppet/Hop}]}]");
        AddContent("Hopper/Hopped.yaml", "type: ScriptableAnimatorStateEvent");
        AddContent("Hopper/Pairs.yaml", "type: ScriptableStringAnimatorEventPairings\nstringEventPairs: [{key: hop, animatorStateEvent: Hopper/Hopped}]");
        var hops = new List<bool>();
        // This relies on loading giving the same event asset that the pairings refer to; a handler
        // on another instance would hear nothing.
        Resources.Load<ScriptableAnimatorStateEvent>("Hopper/Hopped")!.Invoked += arguments => hops.Add(arguments!.StateInfo.IsName("Hop"));
        Build("""
            name: Hopper
            Animator: {runtimeAnimatorController: Hopper/Controller}
            AnimatorStateEventInvokerBehaviour: {animator: ., stringEventPairs: Hopper/Pairs}
            """);
        StepSeconds(0.3f);

        Assert.Equal([true], hops);
    }

    [Fact]
    public void SnapshotsPutBackEachLayersStateAndAControllerSwapIsUndone()
    {
        var animator = Puppet();
        var stack = new AnimatorStateSnapshotStack(animator);
        // With nothing recorded, restoring reports false instead of throwing.
        Assert.False(stack.RestoreState());

        animator.SetTrigger("Spin");
        StepSeconds(0.3f);
        stack.RecordState();
        animator.SetTrigger("Rest");
        Step();
        Assert.True(stack.RestoreState());
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Spin"));
        // Not only the state but its time returns: 0.3 of 0.5 seconds is 0.6, with no step since
        // the restore.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 0.55f, 0.65f);

        // Recorded twice, a snapshot holds both, and puts back the first.
        var snapshot = new AnimatorStateSnapshot();
        snapshot.Record(animator);
        animator.SetTrigger("Rest");
        Step();
        snapshot.Record(animator);
        snapshot.Restore(animator);
        Assert.Equal(2, snapshot.States.Count);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Spin"));

        var original = animator.RuntimeAnimatorController;
        var swap = new SetRuntimeAnimatorControllerCommand(animator, null);
        swap.Execute();
        // Null is a valid controller to swap in, and the command remembers the earlier one for
        // `Revert`.
        Assert.Null(animator.RuntimeAnimatorController);
        swap.Revert();
        Assert.Same(original, animator.RuntimeAnimatorController);
        Assert.Equal(Animator.StringToHash(""), (int)new AnimatorParameter());
    }

    private Animator Puppet(params (string State, string Behaviour)[] behaviours) => Puppet(behaviours, 0f);

    private Animator Puppet((string State, string Behaviour) behaviour, float blend) => Puppet([behaviour], blend);

    /// <summary>
    /// The other overloads end here. `blend` is the length of the transitions between the states,
    /// and zero makes them immediate.
    /// </summary>
    private Animator Puppet((string State, string Behaviour)[] behaviours, float blend)
    {
        var controller = ClipController.For(new[] { "Spin", "Rest" }.Select(name => Resources.Load<Clip>($"Puppet/{name}")!), blend);
        // Parameters that the behaviours under test read or write. Mood keeps the default type,
        // and Pick has to be declared an integer.
        controller.EditableParameters.Add(new AnimatorControllerParameter { Name = "Mood" });
        controller.EditableParameters.Add(new AnimatorControllerParameter { Name = "Pick", Type = AnimatorControllerParameterType.Int });
        for (var i = 0; i < behaviours.Length; i++)
        {
            // Each behaviour gets a path of its own, so that two in one puppet do not replace each
            // other's content.
            AddContent($"Behaviours/B{i}.yaml", behaviours[i].Behaviour);
            controller.Layers[0].Find(behaviours[i].State)!.Behaviours.Add(Resources.Load<StateMachineBehaviour>($"Behaviours/B{i}")!);
        }

        var animator = Spawn<Animator>("Puppet");
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// Notes every kind of event it is given, so a moment outside its flags would show up as an
    /// extra entry in the list.
    /// </summary>
    private sealed class StateHandler : AnimatorStateEventHandler
    {
        public List<string> Heard { get; set; } = [];

        protected override void OnStateEntered(object sender, IAnimatorStateEventArgs arguments) => Heard.Add("entered");

        protected override void OnStateExited(object sender, IAnimatorStateEventArgs arguments) => Heard.Add("exited");

        protected override void OnStateIK(object sender, IAnimatorStateEventArgs arguments) => Heard.Add("ik");

        protected override void OnStateMoved(object sender, IAnimatorStateEventArgs arguments) => Heard.Add("moved");

        protected override void OnStateUpdated(object sender, IAnimatorStateEventArgs arguments) => Heard.Add("updated");

        protected override void OnStateMachineEntered(object sender, IAnimatorStateMachineEventArgs arguments) => Heard.Add("machine entered");

        protected override void OnStateMachineExited(object sender, IAnimatorStateMachineEventArgs arguments) => Heard.Add("machine exited");
    }
}
