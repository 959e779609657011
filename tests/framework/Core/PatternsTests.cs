/*
 * Checks the shared building blocks: singletons, the service registry, subjects with observers,
 * and the state machine. The small nested types at the end supply concrete singletons, services,
 * listeners and states that record what happens to them. Scene-based tests build objects in code
 * or from content text and then call Step, because starting, destroying and changing state take
 * effect as frames advance. Singletons and services are reached through static members, so the
 * order of calls within a test matters.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class PatternsTests : EngineTest
{
    [Fact]
    public void AComponentSingletonIsMadeOnFirstUseAndAgainAfterItDies()
    {
        Assert.True(Radio.IsInstanceNull);
        // Asked twice because the question itself must not create the instance; only the read of
        // Instance below does.
        Assert.True(Radio.IsInstanceNull);

        var radio = Radio.Instance;
        Assert.Equal(("Radio", false), (radio.SceneObject.Name, Radio.IsInstanceNull));
        Assert.Same(radio, Radio.Instance);

        radio.SceneObject.Destroy();
        // The destroyed object is checked after a frame has passed; the next read of Instance then
        // makes a new one.
        Step();
        Assert.True(Radio.IsInstanceNull);
        Assert.NotSame(radio, Radio.Instance);
    }

    [Fact]
    public void AnObjectNamedLikeTheSingletonReceivesIt()
    {
        // An existing object with the singleton's type name is used as its host, so no second
        // Radio object appears.
        var host = new SceneObject("Radio");

        Radio.PrewarmInstance();

        Assert.Same(host, Radio.Instance.SceneObject);
        Assert.Single(host.GetComponents<Radio>());
    }

    [Fact]
    public void TheLaterOfTwoComponentsHoldsTheRegistration()
    {
        var first = Spawn<Radio>();
        var second = Spawn<Radio>();
        Assert.Same(second, Radio.Instance);

        // The first component no longer holds the registration, so its destruction must not clear
        // that of the second.
        first.SceneObject.Destroy();
        Step();

        Assert.Same(second, Radio.Instance);
    }

    [Fact]
    public void APlainSingletonIsInitialisedOncePerObject()
    {
        Assert.True(Counter.IsInstanceNull);
        var counter = Counter.Instance;
        // A second read must return the existing object without running Initialize again, which
        // the count of 1 confirms.
        _ = Counter.Instance;
        Assert.Equal(1, counter.Initializations);

        counter.Clear();

        Assert.True(Counter.IsInstanceNull);
        Assert.NotSame(counter, Counter.Instance);
        // The count belongs to the object, so the replacement made after Clear starts over and
        // also reaches 1.
        Assert.Equal(1, Counter.Instance.Initializations);
    }

    [Fact]
    public void ADataAssetSingletonLoadsFromItsPath()
    {
        // The attribute on Tuning says /Fixtures/Tuning: its leading slash is dropped and the
        // extension is not part of the path.
        AddContent("Fixtures/Tuning.yaml", "type: Tuning\nspeed: 3\n");

        Assert.True(Tuning.IsInstanceNull);
        Assert.Equal(3, Tuning.Instance!.Speed);
        Assert.False(Tuning.IsInstanceNull);
        // A type without a path and a path without content both give null instead of an exception.
        Assert.Null(Unplaced.Instance);
        Assert.Null(Missing.Instance);
    }

    [Fact]
    public void AResourcePathLosesOneLeadingSlashAndAnEmptyOneIsLogged()
    {
        Assert.Equal("a/b", new ResourcePathAttribute("/a/b").Path);
        Assert.Equal("/b", new ResourcePathAttribute("//b").Path);
        // An empty path is stored as null and logged as an error; the constructor does not throw.
        Assert.Null(new ResourcePathAttribute("").Path);
        Assert.Equal(["Invalid path (empty/null)."], Logs.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message));
        Assert.Equal("conditionalFieldName", Assert.Throws<ArgumentNullException>(() => new ConditionalShowAttribute(null!)).ParamName);
        Assert.True(new ConditionalHideAttribute("flag").IsInverted);
    }

    [Fact]
    public void TheServiceRegistryKeepsOnlyWhatFitsItsType()
    {
        var service = new Service();

        CoreServices.Set<IService>(service);
        // A string does not implement IService, so this call is ignored and the service set before
        // stays registered.
        CoreServices.Set(typeof(IService), "not a service");
        Assert.True(CoreServices.TryGet<IService>(out var found));
        Assert.Same(service, found);
        Assert.Same(service, CoreServices.Get(typeof(IService)));

        CoreServices.Set<IDisposable>(null);
        CoreServices.Remove<IService>(disposing: false);
        Assert.False(service.IsDisposed);
        Assert.False(CoreServices.TryGet(typeof(IService), out _));

        CoreServices.Set<IService>(service);
        // IService does not extend IDisposable, so disposal depends on the registered object's own
        // type.
        CoreServices.Remove(typeof(IService), disposing: true);
        Assert.True(service.IsDisposed);
        Assert.Null(CoreServices.Get<IService>());
    }

    [Fact]
    public void AnObserverThatLeavesDuringANotificationSkipsTheNextAndANewcomerIsCalled()
    {
        var subject = new BaseSubject();
        var calls = new List<string>();
        // The listener is handed to its own reaction because the variable leaver is not yet
        // assigned while the lambda is being written.
        var leaver = new Listener("leaver", calls, (self, _) => subject.UnregisterObserver(self));
        var skipped = new Listener("skipped", calls);
        var newcomer = new Listener("newcomer", calls);
        var inviter = new Listener("inviter", calls, (_, _) => subject.RegisterObserver(newcomer));
        subject.RegisterObserver(leaver);
        subject.RegisterObserver(skipped);
        subject.RegisterObserver(inviter);
        // A repeated registration has no effect: inviter is called once per notification.
        subject.RegisterObserver(inviter);

        subject.NotifyObservers(1);
        subject.NotifyObservers(2);

        // The list is walked live. When leaver removes itself, skipped moves into its place and is
        // passed over in round 1, while newcomer, added at the end, is still reached in that
        // round.
        Assert.Equal(["leaver 1", "inviter 1", "newcomer 1", "skipped 2", "inviter 2", "newcomer 2"], calls);
        Assert.Same(subject, subject.Subject);
    }

    [Fact]
    public void ObserversWiredInContentRegisterWhenTheyStartAndHearTheirOwnNotes()
    {
        // The list names the parent's Subject, an empty entry to be ignored, and Echo itself,
        // which is both subject and observer.
        var root = Build("""
            Subject:
            children:
              Echo: {Echo: {subjectsList: [.., null, .]}}
            """);
        var (subject, echo) = (root.GetComponent<Subject>()!, root.GetComponentInChildren<Echo>()!);
        // Registration waits until the component starts, so this note, sent before the first Step,
        // is not heard.
        subject.NotifyObservers("early");

        Step();
        subject.NotifyObservers(new Notification("key", 1, "x"));
        echo.NotifyObservers("own");

        Assert.Equal(["key", "own"], echo.Heard.Select(heard => heard is Notification note ? note.Key : heard));
        Assert.Equal([subject, echo], echo.From);
    }

    [Fact]
    public void AMachineMovesToTheSuccessorInTheFrameAfterItsStateIsDone()
    {
        var context = Machine();
        var (intro, main) = (context.GetState("intro")!, context.GetState("main")!);
        var seenRunning = new List<bool>();
        // Records the flag at the moment the state begins; the expected false shows that the
        // callback runs before IsRunning is set.
        main.OnStateBegin = state => seenRunning.Add(state.IsRunning);
        var doneCalls = 0;
        intro.OnStateDone = () => doneCalls++;

        context.SetCurrentState("intro");
        Step();
        intro.IsDone = true;
        Step();

        Assert.Same(main, context.CurrentState);
        // One Step both leaves intro and updates main, hence an update count of 1.
        Assert.Equal(("intro", 1, 1), (context.PreviousStateId, ((Traced)main).Updates, doneCalls));
        Assert.Equal([false], seenRunning);
        Assert.True(main.IsRunning && !intro.IsRunning);
        // The done callback is dropped after its call, so it must be assigned again for a later
        // run.
        Assert.Null(intro.OnStateDone);

        // The successor of main is nowhere, an id no state has, so the machine ends up without a
        // current state.
        main.IsDone = true;
        Step();
        Assert.Null(context.CurrentState);
        Assert.Equal("main", context.PreviousStateId);
    }

    [Fact]
    public void AStateThatFollowsItselfBeginsAgain()
    {
        var context = Machine();
        var loop = context.GetState("loop")!;
        var ends = 0;
        context.SetCurrentState("loop");
        loop.OnStateDone = () => ends++;
        loop.IsDone = true;

        Step();

        // Re-entering clears IsDone; otherwise the state would count as finished again in the next
        // frame.
        Assert.Equal((loop, false, 1, "loop"), (context.CurrentState, loop.IsDone, ends, context.PreviousStateId));
    }

    [Fact]
    public void APausedMachineStandsStill()
    {
        var context = Machine();
        context.SetCurrentState("intro");
        context.GetState("intro")!.IsDone = true;

        // The flag is static and holds every context, so it is cleared again below. A finished
        // state waits too: three frames bring neither an update nor a move.
        Context.IsPaused = true;
        Step(3);
        Assert.Equal(("intro", 0), (context.CurrentState!.StateId, ((Traced)context.CurrentState).Updates));

        Context.IsPaused = false;
        Step();
        Assert.Equal("main", context.CurrentState!.StateId);
    }

    [Fact]
    public void TheFirstStateOfAnIdWinsEmptyEntriesGoAndContextsCountUp()
    {
        var context = Machine();
        var next = Machine();

        Assert.Same(context.States[0], context.GetState("intro"));
        // Five entries are listed and one is null, which leaves four. Twin repeats the id intro
        // but stays in the list.
        Assert.Equal(4, context.States.Count);
        Assert.All(context.States, state => Assert.Same(context, state.CurrentContext));
        Assert.Equal(context.ContextID + 1, next.ContextID);
        context.SetCurrentState("nowhere");
        Assert.Null(context.CurrentState);
    }

    /// <summary>
    /// Builds a machine whose content covers the edge cases: an empty entry, a successor that does
    /// not exist, a state that follows itself and a repeated id.
    /// </summary>
    private Context Machine() => Build("""
        Context: {states: [./Intro, null, ./Main, ./Loop, ./Twin]}
        children:
          Intro: {Traced: {stateId: intro, nextStateID: main}}
          Main: {Traced: {stateId: main, nextStateID: nowhere}}
          Loop: {Traced: {stateId: loop, nextStateID: loop}}
          Twin: {Traced: {stateId: intro}}
        """).GetComponent<Context>()!;

    private interface IService;

    private sealed class Radio : SingletonComponent<Radio>;

    private sealed class Counter : Singleton<Counter>
    {
        public int Initializations { get; private set; }

        protected override void Initialize() => Initializations++;
    }

    [ResourcePath("/Fixtures/Tuning")]
    private sealed class Tuning : ScriptableSingleton<Tuning>
    {
        [Saved] public int Speed { get; private set; }
    }

    private sealed class Unplaced : ScriptableSingleton<Unplaced>;

    [ResourcePath("Fixtures/Nothing")]
    private sealed class Missing : ScriptableSingleton<Missing>;

    private sealed class Service : IService, IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    /// <summary>
    /// Notes the call before reacting, so the trace keeps the true order even when the reaction
    /// changes the subject's observers.
    /// </summary>
    private sealed class Listener(string name, List<string> calls, Action<Listener, object?>? react = null) : IObserver
    {
        public void OnNotify(ISubject subject, object? args)
        {
            calls.Add($"{name} {args}");
            react?.Invoke(this, args);
        }
    }

    private sealed class Echo : SubjectObserver
    {
        public List<object?> Heard { get; } = [];

        /// <summary>
        /// Filled together with Heard, so equal positions belong to the same notification.
        /// </summary>
        public List<ISubject> From { get; } = [];

        public override void OnNotify(ISubject subject, object? args)
        {
            Heard.Add(args);
            From.Add(subject);
        }
    }

    /// <summary>
    /// Counts its updates and never finishes on its own; a test ends it by setting IsDone.
    /// </summary>
    private sealed class Traced : State
    {
        public int Updates { get; private set; }

        public override void UpdateState() => Updates++;
    }
}
