/*
 * Checks that Scenes.Version moves with each listed change to what a search finds, and stays put
 * for changes that a search would not notice. Each test builds the same small tree with Branch,
 * reads the version, makes its change and compares. The version has to be read after Branch, since
 * building the tree changes it too.
 */
namespace Tolvo.Engine.Tests;

/// <summary>The scenes' version, which a searcher may trust to change whenever its search would find something else.</summary>
public sealed class SceneVersionTests : EngineTest
{
    /// <summary>
    /// Each action gets the parent and child of a new Branch. The theory is handed only the name
    /// and looks the action up here, so an added entry becomes a test case by itself.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject, SceneObject>> Changes = new()
    {
        ["a child is switched off"] = (_, child) => child.SetActive(false),
        ["a component is added"] = (_, child) => child.AddComponent<Probe>(),
        ["a component is destroyed"] = (parent, _) => EngineObject.DestroyNow(parent.GetComponent<Probe>()!),
        ["an object is made"] = (parent, _) => new SceneObject("new", parent.Transform).AddComponent<Probe>(),
        ["a child is destroyed"] = (_, child) => EngineObject.DestroyNow(child),
        ["a child becomes a root"] = (_, child) => child.Transform.SetParent(null),
        ["children change places"] = (_, child) => child.Transform.SiblingIndex = 0,
        ["an object is kept across scenes"] = (parent, _) => parent.KeepAcrossScenes(),
        ["a scene is added"] = (_, _) => Scenes.Create("more"),
    };

    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void EachChangeToWhatASearchFindsChangesTheVersion(string change)
    {
        var (parent, child) = Branch();
        var version = Scenes.Version;

        Changes[change](parent, child);

        Assert.NotEqual(version, Scenes.Version);
    }

    [Fact]
    public void MovingDisablingOrSwitchingOnWhatIsOnLeavesTheVersion()
    {
        var (parent, child) = Branch();
        var version = Scenes.Version;

        child.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        parent.GetComponent<Probe>()!.Enabled = false;
        // The child is already on, so this changes nothing.
        child.SetActive(true);

        Assert.Equal(version, Scenes.Version);
    }

    /// <summary>A parent with a probe and two children, the second with a probe.</summary>
    private static (SceneObject Parent, SceneObject Child) Branch()
    {
        var parent = Spawn<Probe>("parent").SceneObject;
        // This sibling puts the child second, so that moving it to index 0 is a real change.
        _ = new SceneObject("first", parent.Transform);
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent<Probe>();
        return (parent, child);
    }
}
