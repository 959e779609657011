using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

public sealed class TypedEventTests : EngineTest
{
    private readonly RecordingHandler _handler;
    private readonly IEventService _events;

    public TypedEventTests()
    {
        _handler = RecordingHandler.Install();
        TolvoTelemetry.Initialize();
        _events = CoreServices.Get<IEventService>()!;
    }

    [Fact]
    public void APendingEventIsSharedUntilItIsLogged()
    {
        var first = _events.Create<Tapped>();
        first.AddProperty("Button", "Play");

        Assert.Same(first, _events.Get<Tapped>());
        _events.LogEvent<Tapped>();
        _events.LogEvent<Tapped>();

        Assert.NotSame(first, _events.Create<Tapped>());
        Assert.Equal(["logged Tapped Button: 'Play', Built: 'yes'"], Logged);
    }

    [Fact]
    public void ADelayedEventIsLoggedOnceAfterScaledTime()
    {
        _events.Create<Tapped>();
        _events.LogEventWithDelay<Tapped>(2);
        Time.Scale = 0;
        StepSeconds(3);
        Assert.Empty(Logged);

        Time.Scale = 1;
        StepSeconds(2.1f);
        Assert.Single(Logged);

        _events.Create<Tapped>();
        _events.LogEventWithDelay<Tapped>(2);
        _events.LogEvent<Tapped>();
        StepSeconds(3);
        Assert.Equal(2, Logged.Length);
    }

    [Fact]
    public void AnEventWithoutANameIsNotKept()
    {
        Assert.Equal("EventName cannot be null or empty", Assert.Throws<InvalidOperationException>(_events.Create<Nameless>).Message);
        _events.LogEvent<Nameless>();
        Assert.Empty(Logged);
    }

    private string[] Logged => [.. _handler.Heard.Where(heard => heard.StartsWith("logged", StringComparison.Ordinal))];

    private sealed class Tapped : Event
    {
        protected override string EventName => nameof(Tapped);

        public override void Build() => AddProperty("Built", "yes");
    }

    private sealed class Nameless : Event
    {
        protected override string EventName => "";
    }
}
