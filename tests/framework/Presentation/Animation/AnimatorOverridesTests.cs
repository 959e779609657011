/*
 * Checks how override assets are pushed onto an animator and popped off again, for single clips
 * and for whole controllers, and how the load command beneath reports its end. The constructor
 * writes the clips, two controllers and three override assets as content, then builds one puppet
 * that carries both override components. Loads end during `Step`, so a test pushes, steps and then
 * reads the animator's controller. Pops and `Clear` are checked with no step after them, because
 * they take effect at once.
 */
using Tolvo.Animation;

namespace Tolvo.Tests.Presentation.Animation;

/// <summary>A puppet whose controller plays Wave and Jump, and overrides assets that swap in sad and big versions.</summary>
public sealed class AnimatorOverridesTests : EngineTest
{
    /// <summary>
    /// Clips are addressed by folder and key, as in `Puppet/Wave`; the name of the `Moves` file
    /// plays no part.
    /// </summary>
    private const string Clips = """
        Wave: {length: 0.5}
        Jump: {length: 0.5}
        SadWave: {length: 0.5}
        BigJump: {length: 0.5}
        """;

    private readonly SceneObject _puppet;

    public AnimatorOverridesTests()
    {
        AddContent("Puppet/Moves.clips.yaml", Clips);
        AddContent("Puppet/Controller.yaml", """
            type: AnimatorController
            layers: [{states: [{name: Wave, clip: Puppet/Wave}, {name: Jump, clip: Puppet/Jump}]}]
            """);
        AddContent("Puppet/Other.yaml", "type: AnimatorController\nlayers: [{states: [{name: Spin}]}]");
        // Sad and OnlyBig replace what is in place, while Big is additive and changes only the
        // clips it names.
        Overrides("Sad", "{Wave: Puppet/SadWave}", additive: false);
        Overrides("Big", "{Jump: Puppet/BigJump}", additive: true);
        Overrides("OnlyBig", "{Jump: Puppet/BigJump}", additive: false);
        _puppet = Build("""
            name: Puppet
            Animator: {runtimeAnimatorController: Puppet/Controller}
            AnimatorClipOverrides: {animator: .}
            AnimatorControllerOverrides: {animator: .}
            """);
    }

    /// <summary>
    /// The cast fails unless an override controller has taken the place of the plain one that the
    /// puppet was built with, so each read checks that too.
    /// </summary>
    private AnimatorOverrideController Installed => (AnimatorOverrideController)_puppet.GetComponent<Animator>()!.RuntimeAnimatorController!;

    private AnimatorClipOverrides ClipOverrides => _puppet.GetComponent<AnimatorClipOverrides>()!;

    [Fact]
    public void PushesApplyOnceLoadedAdditiveOnesKeepWhatIsInPlaceAndPopsUndoThemInTurn()
    {
        ClipOverrides.PushOverrides(new("Puppet/Sad"));
        // The asset has not loaded yet: the override controller is there, but Wave has no
        // replacement until the next step.
        Assert.Null(Installed["Wave"]);
        Step();
        Assert.Equal(("SadWave", null), (Installed["Wave"]?.Name, Installed["Jump"]?.Name));

        ClipOverrides.PushOverrides(new("Puppet/Big"));
        Step();
        Assert.Equal(("SadWave", "BigJump"), (Installed["Wave"]?.Name, Installed["Jump"]?.Name));
        ClipOverrides.PushOverrides(new("Puppet/OnlyBig"));
        Step();
        // OnlyBig is not additive, so Wave loses SadWave although OnlyBig says nothing about Wave.
        Assert.Equal((null, "BigJump"), (Installed["Wave"]?.Name, Installed["Jump"]?.Name));

        Assert.Equal("Puppet/OnlyBig", ClipOverrides.PopOverrides()?.Key);
        // The merged result of Sad and Big returns as a whole, without a step to load either of
        // them again.
        Assert.Equal(("SadWave", "BigJump"), (Installed["Wave"]?.Name, Installed["Jump"]?.Name));
        ClipOverrides.Clear();
        Assert.Equal((null, null), (Installed["Wave"]?.Name, Installed["Jump"]?.Name));
        Assert.Null(ClipOverrides.PopOverrides());
    }

    [Fact]
    public void OnlyTheAssetAppliedLastStaysLoadedAndALoadedReferenceAppliesAtOnce()
    {
        AnimatorClipOverridesAssetReference sad = new("Puppet/Sad"), big = new("Puppet/Big");
        ClipOverrides.PushOverrides(sad);
        Step();
        ClipOverrides.PushOverrides(big);
        Step();
        // Applying Big releases Sad, so a reference's `Asset` turns null once another push has
        // taken over.
        Assert.Equal((null, true), (sad.Asset, big.Asset is not null));

        ClipOverrides.Clear();
        // Waiting here finishes the load without a frame, so the push below finds the asset ready
        // and applies it within the call.
        big.LoadAssetAsync().WaitForCompletion();
        ClipOverrides.PushOverrides(big);
        Assert.Equal("BigJump", Installed["Jump"]?.Name);
    }

    [Fact]
    public void PoppingAFailedOrUnfinishedPushTakesBackNothingOfTheOneBefore()
    {
        ClipOverrides.PushOverrides(new("Puppet/Sad"));
        Step();
        ClipOverrides.PushOverrides(new("Puppet/Missing"));
        Step();
        // A failed push keeps its place in the stack and is returned by the pop, but it changed
        // nothing, so SadWave must survive.
        Assert.Equal("Puppet/Missing", ClipOverrides.PopOverrides()?.Key);
        Assert.Equal("SadWave", Installed["Wave"]?.Name);

        ClipOverrides.PushOverrides(new("Puppet/OnlyBig"));
        ClipOverrides.PopOverrides();
        // These frames give the popped load time to end. If it were still applied, Wave would be
        // null and Jump would be BigJump.
        Step(2);
        Assert.Equal(("SadWave", null), (Installed["Wave"]?.Name, Installed["Jump"]?.Name));
    }

    [Fact]
    public void ControllerPushesSwapTheWholeControllerAndPopsPutBackTheOneBefore()
    {
        var animator = _puppet.GetComponent<Animator>()!;
        var overrides = _puppet.GetComponent<AnimatorControllerOverrides>()!;
        var before = animator.RuntimeAnimatorController;
        overrides.PushOverrides(new("Puppet/Other"));
        Step();
        Assert.Equal("Other", animator.RuntimeAnimatorController?.Name);

        overrides.PushOverrides(new("Puppet/Missing"));
        Step();
        // A failed load leaves the controller of the push before it in place, rather than none.
        Assert.Equal("Other", animator.RuntimeAnimatorController?.Name);
        overrides.Clear();
        // `Clear` undoes both pushes and gives back the very same instance, not an equal copy.
        Assert.Same(before, animator.RuntimeAnimatorController);
        Assert.Throws<ArgumentNullException>(() => overrides.PushOverrides(null!));
    }

    [Fact]
    public void ALoadCommandNamesItselfToItsListenersWhenItsLoadEndsFailedOrNotAndWhenReleased()
    {
        var heard = new List<(string, object)>();
        var missing = new LoadAssetReferenceCommand<AnimatorClipOverridesAsset>(new AnimatorClipOverridesAssetReference("Puppet/Missing"));
        var sad = new LoadAssetReferenceCommand<AnimatorClipOverridesAsset>(new AnimatorClipOverridesAssetReference("Puppet/Sad"));
        foreach (var command in new[] { missing, sad })
        {
            // Handlers are added before `Execute` so that an early end could not be missed.
            command.Executed += done => heard.Add(("executed", done));
            command.Reverted += done => heard.Add(("reverted", done));
            command.Execute();
        }

        Step();
        sad.Revert();

        // `Executed` also comes for the missing asset, so a listener has to look at the asset to
        // tell success from failure.
        Assert.Equal([("executed", missing), ("executed", sad), ("reverted", sad)], heard);
        Assert.Null(sad.AssetReference.Asset);
    }

    /// <summary>
    /// With `$$`, single braces are plain YAML and double ones insert a value, so the last brace
    /// after `clips` closes the controller. The flag is spelled out because a C# bool would print
    /// as `True`.
    /// </summary>
    private void Overrides(string name, string clips, bool additive) => AddContent($"Puppet/{name}.yaml", $$"""
        type: AnimatorClipOverridesAsset
        isAdditive: {{(additive ? "true" : "false")}}
        controller: {type: AnimatorOverrideController, runtimeAnimatorController: Puppet/Controller, overrides: {{clips}}}
        """);
}
