/*
 * Plays a small film through a scene's VideoView and checks where the flow ends up, what was
 * counted and what was warned about. Open writes the film, its resource and the scene S, then
 * launches the flow; the tests step time until the view they expect is current. NEXT, the
 * follow-up action, leads to view A once the player is closed. Viewings are read from the
 * preferences under the resource's name plus "_ViewCount".
 */
using Tolvo.Tests.UI.Flow;
using Tolvo.Videos.Assets;
using Tolvo.Videos.UI;
using Tolvo.Videos.Views;

namespace Tolvo.Tests.Media.Videos;

/// <summary>A screen that plays a video on the real video player screen, then goes on to the screen after it.</summary>
public sealed class VideoViewTests : FlowTest
{
    private const string Flow = """
        <flow>
          <action key="CLOSE"/>
          <action key="PLAY_VIDEO" view="VIDEO" popup="true" overlay="false"/>
          <view key="S" name="S"><action key="NEXT" view="A" queue="true"/></view>
          <view key="A" name="A"/>
          <view key="VIDEO" name="VideoPlayer"/>
        </flow>
        """;

    private static VideoPlayerControls Controls => Scenes.FindAll<VideoPlayerView>().Single().Controls!;

    [Theory]
    [InlineData("whole", 1, false)]
    [InlineData("damaged", 0, true)]
    [InlineData("missing", 0, true)]
    public void TheVideoIsShownThenTheFollowUpActionRunsAndOnlyAWholeViewingCounts(string film, int viewings, bool warns)
    {
        // Cutting off the last 30 bytes leaves a file that is present but broken; null makes Open
        // leave out clip and resource, so the scene's reference leads nowhere. Both must still
        // reach A, uncounted and with a warning.
        Open(film switch { "whole" => Films.FourColours(), "damaged" => Films.FourColours()[..^30], _ => null });
        StepUntil(() => Manager.CurrentView?.Key == "A", 3f);

        Assert.Empty(Scenes.FindAll<VideoPlayerView>());
        Assert.Equal(viewings, Preferences.GetInt("Tiny_ViewCount"));
        Assert.Equal(warns, Problems.Any(problem => problem.Contains("passed over", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFirstViewingCannotBeSkippedAndALaterOneIsSkippedByTheBackButtonOnly()
    {
        // The film has to outlast the half second in which Back is pressed in vain, yet end by
        // itself within the four seconds allowed below.
        Open(Films.Make(10f, [.. Enumerable.Repeat(Color.Red, 30)]));
        StepUntil(() => Manager.CurrentView?.Key == "VIDEO", 2f);
        Manager.BackButton!.Press();
        StepSeconds(0.5f);
        Assert.Equal((false, false, "VIDEO"), (Controls.IsSkipButtonEnabled, Controls.IsFullscreenButtonEnabled, Top.Key));
        StepUntil(() => Manager.CurrentView?.Key == "A", 4f);

        // The count is 1 by now, so skipping is allowed; the skipped second viewing leaves it at
        // 1.
        Trigger("PLAY_VIDEO", new() { [VideoPlayerView.FlowParameterKeys.Resource] = Resources.Load<VideoResource>("Videos/Tiny") });
        Assert.True(Controls.IsSkipButtonEnabled);
        Manager.BackButton!.Press();
        Settle();
        Assert.Equal(("A", 1), (Top.Key, Preferences.GetInt("Tiny_ViewCount")));
    }

    [Fact]
    public void AnEmptyFollowUpOnlyWarns()
    {
        VideoPlayerViewFlow.TriggerAction("", null);
        Assert.Contains(Problems, problem => problem.Contains("Flow action key is null or empty.", StringComparison.Ordinal));
    }

    private void Open(byte[]? film)
    {
        if (film is not null)
        {
            AddContent("Films/Tiny.film", film);
            AddContent("Videos/Tiny.yaml", "type: VideoResource\nclip: Films/Tiny\n");
        }

        AddContent("Scenes/S.scene.yaml", "children:\n  S:\n    VideoView: {resourceReference: Videos/Tiny, flowActionOnClosed: NEXT}\n");
        Launch(Flow, "S", "A");
    }
}
