/*
 * Tests the settings tab, which loads a scene, moves its list under the dashboard's area and
 * unloads the scene again, and ProductionAvailability, which strips a hierarchy down to listed
 * roots. The constructor builds the canvas and area that receive the list.
 */
using Tolvo.Debugging.Dashboard;
using Tolvo.Debugging.Dashboard.Settings;

namespace Tolvo.Tests.Diagnostics;

public sealed class SettingsTabTests : EngineTest
{
    private readonly ContentParent _parent = new();

    public SettingsTabTests()
    {
        var host = SceneObject.Create<RectTransform>("Dashboard");
        host.AddComponent<InterfaceCanvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        _parent.SceneArea = (RectTransform)SceneObject.Create<RectTransform>("Area", host.Transform).Transform;
    }

    [Fact]
    public void TheSettingsListMovesIntoTheDashboardAndLeavingTakesTheSceneAwayForAFreshCopyNextTime()
    {
        var tab = new SettingsTab();
        // The second round proves that leaving cleans up well enough for the tab to load anew.
        for (var opening = 0; opening < 2; opening++)
        {
            tab.LoadElements(_parent);
            // The scene takes frames to load, so the list is not there when LoadElements returns.
            StepUntil(() => tab.MovedTransforms.Count > 0);
            var list = tab.MovedTransforms[0];
            Assert.Same(_parent.SceneArea, list.Parent);
            // Anchors from zero to one make the list fill the area.
            Assert.Equal((Vector2.Zero, Vector2.One), (list.AnchorMin, list.AnchorMax));
            Assert.Contains(list.SceneObject.GetComponent<ProductionAvailability>()!.AvailableRoots, root => root == list);
            Assert.True(Scenes.Find(SettingsTab.Name)?.IsLoaded);

            tab.UnloadElements();
            // Unloading also needs frames before the scene and the moved list are gone.
            Step(2);
            Assert.Null(Scenes.Find(SettingsTab.Name));
            Assert.False(list.Exists());
            Assert.Empty(tab.MovedTransforms);
        }
    }

    [Fact]
    public void ProductionKeepsOnlyTheListedRootsTheirAncestorsAndWhatLiesBelowThem()
    {
        var owner = new SceneObject("Owner");
        var kept = new SceneObject("Kept", new SceneObject("Path", owner.Transform).Transform);
        new SceneObject("Leaf", kept.Transform);
        new SceneObject("Stray", owner.Transform);
        var availability = owner.AddComponent<ProductionAvailability>();
        availability.AvailableRoots.Add(kept.Transform);

        availability.Execute();
        Step();
        // Path survives as an ancestor of Kept, and Leaf because it lies below it; Stray is
        // neither.
        Assert.Equal(["Path"], owner.Transform.Children.Select(child => child.SceneObject.Name));
        Assert.Equal(["Leaf"], kept.Transform.Children.Select(child => child.SceneObject.Name));

        // With no roots listed every child goes, but the owner itself stays.
        availability.AvailableRoots.Clear();
        availability.Execute();
        Step();
        Assert.True(owner.Exists());
        Assert.Empty(owner.Transform.Children);
    }
}
