/*
 * Checks what a view does for its components, observers and telemetry context when actions pass
 * through it. The first test asks a view directly; the others launch a small flow, open popup P or
 * Q over A, and read the states and the context after each trigger. Voter and StateRecorder write
 * down what reaches them.
 */
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Telemetry;

namespace Tolvo.Tests.UI.Flow;

public sealed class ViewTests : FlowTest
{
    private const string Flow = """
        <flow>
          <action key="OPEN_P" view="P" popup="true"/>
          <action key="OPEN_Q" view="Q" popup="true"/>
          <action key="CLOSE"/>
          <view key="A" name="A" contextName="Home"/>
          <view key="P" name="P" contextName="Pop"/>
          <view key="Q" name="Q" contextName="Quiet" trackTelemetry="false"/>
        </flow>
        """;

    [Fact]
    public void EveryComponentIsAskedAndOneRefusalCancels()
    {
        var view = Build("""
            TracedView: {}
            children:
              Yes: {Voter: {}}
              No: {Voter: {refuses: true}, active: false}
            """).GetComponent<View>()!;

        Assert.False(view.OnTriggerAction("GO", null));
        // Trace also holds the view's own trigger line, hence the filter. "No" is asked although
        // its object is inactive.
        Assert.Equal(["Yes asked", "No asked"], Trace.Where(line => line.EndsWith("asked", StringComparison.Ordinal)));
        Assert.All(view.ViewComponents, component => Assert.Same(view, component.CurrentView));
    }

    [Fact]
    public void ACoveredViewLosesFocusAndGainsItBackWithItsContextOpen()
    {
        Launch(Flow, "A", "A", "P", "Q");
        var view = Top;
        List<ViewStateId> states = [];
        // Registered after the launch, so A's first opening is not in the list.
        view.RegisterObserver(new StateRecorder(view, states));
        Assert.Equal("Home.", TolvoTelemetry.GetFullContext());

        Trigger("OPEN_P");
        Assert.Equal("Home.Pop.", TolvoTelemetry.GetFullContext());
        Trigger("CLOSE");

        // Covering gives the two focus states; uncovering passes through Opening and Opened again.
        Assert.Equal([ViewStateId.FocusLosing, ViewStateId.FocusLost, ViewStateId.Opening, ViewStateId.Opened], states);
        Assert.Equal("Home.", TolvoTelemetry.GetFullContext());
    }

    [Fact]
    public void AViewThatTracksNoTelemetryKeepsItsContextOffTheStack()
    {
        Launch(Flow, "A", "A", "P", "Q");

        Trigger("OPEN_Q");

        Assert.Equal("Home.", TolvoTelemetry.GetFullContext());
        // Q does have a context of its own; it is just left out of the full one.
        Assert.Equal(("Quiet", false), (Top.TelemetryContext!.ContextName, Top.TelemetryContext.TrackTelemetry));
        Assert.Equal("A", Top.GetParameter(ActionNode.FromParam));
        Assert.Equal("OPEN_Q", Top.GetParameter(ActionNode.ActionParam));
    }

    private sealed class Voter : ViewComponent
    {
        [Saved] private bool _refuses;

        public override bool OnTriggerAction(string action, Dictionary<string, object?>? parameters)
        {
            Trace.Add($"{Name} asked");
            return !_refuses;
        }
    }

    private sealed class StateRecorder(View view, List<ViewStateId> states) : IObserver
    {
        /// <summary>
        /// Reads the state at the moment of the notice, since the view moves on afterwards.
        /// </summary>
        public void OnNotify(ISubject subject, object? args) => states.Add(view.State);
    }
}
