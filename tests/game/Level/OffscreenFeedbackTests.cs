/*
 * Checks the marker that points to a target past the right camera edge. The constructor sets the
 * static edge to 683; each case then builds a small scene, places the target, runs one step and
 * reads the marker's visibility, position and scale.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Level;

public sealed class OffscreenFeedbackTests : EngineTest
{
    public OffscreenFeedbackTests() => RightEdgeOfCamera = 683f;

    /// <summary>
    /// Scale is lost in proportion to the distance past the 125 margin: 500 of 2000 leaves 0.75,
    /// while 5000 would fall below zero and is held at minScale.
    /// </summary>
    [Theory]
    [InlineData(true, 683f + 125f, false, 0f)]
    [InlineData(false, 683f + 125f + 400f, false, 0f)]
    [InlineData(true, 683f + 125f + 1f, true, 0.999f)]
    [InlineData(true, 683f + 125f + 500f, true, 0.75f)]
    [InlineData(true, 683f + 125f + 5000f, true, 0.4f)]
    public void TheMarkerShowsOnlyBeyondTheMarginAndShrinksWithTheDistance(bool isActive, float thiefX, bool shows, float scale)
    {
        var root = Build("""
            children:
              Feedback:
                OffscreenFeedback: {iconAnchor: ./Icon, target: ../Thief, minScale: 0.4, maxScaleDistance: 2000}
                children: {Icon: {position: [0, 0, -5]}}
              Thief: {}
            """);
        var feedback = root.GetComponentInChildren<OffscreenFeedback>()!;
        var thief = root.Transform.Find("Thief")!;
        thief.Position = new Vector3(thiefX, 123f, 0f);
        feedback.IsActive = isActive;

        Step();

        Assert.Equal(shows, feedback.IconAnchor!.IsActiveSelf);
        if (shows)
        {
            Assert.Equal(new Vector3(683f, 123f, 0f), feedback.Transform.Position with { Z = 0f });
            Assert.Equal(scale, feedback.Transform.LocalScale.X, 0.001f);
        }
    }
}
