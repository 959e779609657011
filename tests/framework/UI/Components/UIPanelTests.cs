/*
 * Checks how a UIPanel slides between its shown and hidden places and what it passes to
 * PanelAnimationComplete. Each test builds a panel from one line of scene text, then drives it
 * with Show, Hide and simulated time, while _completed gathers the reported values in order.
 */
using Tolvo.UI;

namespace Tolvo.Tests.UI.Components;

public sealed class UIPanelTests : EngineTest
{
    private readonly List<bool> _completed = [];

    [Fact]
    public void ASlideThatGivesWayReportsWhereThePanelIsHeadingNow()
    {
        var panel = Panel("hiddenPositionDiff: [0, -300]");
        panel.Hide();
        StepSeconds(0.1f);

        panel.Show();
        // Show cuts the hide short and reports at once with false, the new direction; the second
        // false comes when that slide ends.
        Assert.Equal([false], _completed);
        StepSeconds(0.5f);

        Assert.Equal([false, false], _completed);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("shouldHideOnStart: true", true)]
    [InlineData("shouldHideOnStart: false", false)]
    public void PlacingWithoutASlideRaisesNothing(string fields, bool hidesOnStart)
    {
        var panel = Panel("hiddenPositionDiff: [0, -300], " + fields);
        if (!hidesOnStart)
        {
            panel.Hide(0f);
        }

        Assert.Equal(new Vector3(0f, -300f, 0f), panel.Transform.LocalPosition);
        Assert.True(panel.IsHidden);
        Assert.Empty(_completed);
    }

    [Fact]
    public void APanelPlacedHiddenShowsAtItsPlaceLessTheOffset()
    {
        var panel = Panel("hiddenPositionDiff: [0, -300], isHiddenAtStart: true");
        Assert.True(panel.IsHidden);

        panel.Show();
        StepSeconds(0.5f);

        // The authored place 0 counts as the hidden one, so the shown place is 0 - (-300) = 300.
        Assert.Equal(new Vector3(0f, 300f, 0f), panel.Transform.LocalPosition);
        Assert.Equal([false], _completed);
    }

    private UIPanel Panel(string fields)
    {
        var panel = Build($"UIPanel: {{{fields}}}").GetComponent<UIPanel>()!;
        panel.PanelAnimationComplete = _completed.Add;
        Step();
        return panel;
    }
}
