/*
 * Gives flow tests a launched FlowManager whose views write their life cycle into one shared
 * Trace. Launch must come first: it writes the flow and its scenes, starts the manager and clears
 * the trace, so a test sees what its own actions cause. Trigger then runs an action to its end
 * through Settle, and Stack tells which loaded views the manager still holds.
 */
using Tolvo.Flow;
using Tolvo.Platforms;

namespace Tolvo.Tests.UI.Flow;

/// <summary>A flow of traced views, each in a scene of its own name.</summary>
public abstract class FlowTest : EngineTest
{
    /// <summary>
    /// Static because the views are built from scene content and hold no reference to the test. The
    /// constructor empties it so that nothing carries over from the test before.
    /// </summary>
    protected static readonly List<string> Trace = [];

    protected FlowTest()
    {
        Trace.Clear();
        TracedView.RefusedAction = null;
    }

    protected static FlowManager Manager => FlowManager.Instance;

    protected static View Top => Manager.CurrentView!;

    /// <summary>Writes the flow and a scene for each view name, then launches at the first view.</summary>
    protected void Launch(string flow, string initialView = "A", params string[] sceneNames)
    {
        AddContent("XML/Flow.xml", flow);
        // A flow that uses other scenes than these four, such as Q, must pass its own full list.
        foreach (var name in sceneNames.Length > 0 ? sceneNames : ["A", "B", "C", "P"])
        {
            AddScene(name);
        }

        Scenes.SceneUnloaded += scene => Trace.Add($"{scene.Name} unloaded");
        Manager.Initialize(FlowManager.DefaultFlowPath, null, initialView);
        Manager.BackButton = BackButton.Create();
        Manager.Launch();
        Settle();
        // Drops the lines written while the first view was opening.
        Trace.Clear();
    }

    protected void AddScene(string name, string? objectName = null) =>
        AddContent($"Scenes/{name}.scene.yaml", $"children:\n  {objectName ?? name}:\n    TracedView: {{}}\n");

    /// <summary>Steps until the change under way has ended.</summary>
    protected void Settle()
    {
        // The step ahead of the wait lets a change that starts with the next frame set IsBusy;
        // otherwise the wait could end at once.
        Step();
        StepUntil(() => !Manager.IsBusy);
        Step();
    }

    protected bool Trigger(string action, Dictionary<string, object?>? parameters = null)
    {
        // Holds the manager's immediate answer, taken before the change has settled.
        var began = Manager.TriggerAction(action, parameters, () => Trace.Add("displayed"));
        Settle();
        return began;
    }

    /// <summary>
    /// Keys come in the order of the scene search, which need not be the order of the stack.
    /// </summary>
    protected string[] Stack() =>
        [.. Scenes.FindAll<View>().Where(view => Manager.IsViewOnTheStack(view.Key)).Select(view => view.Key)];

    /// <summary>A view that writes each step of its life cycle down.</summary>
    protected class TracedView : View
    {
        public static string? RefusedAction { get; set; }

        public override bool OnTriggerAction(string action, Dictionary<string, object?>? parameters)
        {
            Note("trigger " + action);
            // The refused action is noted but does not reach the base method.
            return action != RefusedAction && base.OnTriggerAction(action, parameters);
        }

        public override void OnViewLoading(Dictionary<string, object?>? parameters) =>
            Step("loading", () => base.OnViewLoading(parameters));

        /// <summary>
        /// Without parameters, or without a FromParam entry, the line ends after "from ".
        /// </summary>
        public override void OnViewLoaded(Dictionary<string, object?>? parameters) => Step(
            $"loaded from {parameters?.GetValueOrDefault(ActionNode.FromParam)}", () => base.OnViewLoaded(parameters));

        public override void OpenView(Dictionary<string, object?>? parameters) => Step("open", () => base.OpenView(parameters));

        public override void OnViewOpened() => Step("opened", base.OnViewOpened);

        public override void CloseView(Dictionary<string, object?>? parameters) =>
            Step("close", () => base.CloseView(parameters));

        public override void OnViewClosed() => Step("closed", base.OnViewClosed);

        public override void LoseFocus(Dictionary<string, object?>? parameters) => Step("lose", () => base.LoseFocus(parameters));

        public override void OnFocusLost() => Step("lost", base.OnFocusLost);

        public override void GainFocus(Dictionary<string, object?>? parameters) => Step(
            $"gain from {parameters?.GetValueOrDefault(ActionNode.FromParam)}", () => base.GainFocus(parameters));

        public override void OnFocusGain() => Step("gained", base.OnFocusGain);

        public override void HandleAction(string action, Dictionary<string, object?>? parameters) =>
            Step("handle " + action, () => base.HandleAction(action, parameters));

        private void Note(string what) => Trace.Add($"{Name} {what}");

        /// <summary>
        /// Notes first and calls the base second, so callbacks that the base sets off appear below
        /// this line.
        /// </summary>
        private void Step(string what, Action next)
        {
            Note(what);
            next();
        }
    }
}
