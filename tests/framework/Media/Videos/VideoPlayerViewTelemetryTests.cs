using Tolvo.Tests.Telemetry;
using Tolvo.Videos.Views.Telemetry;

namespace Tolvo.Tests.Media.Videos;

public sealed class VideoPlayerViewTelemetryTests : EngineTest
{
    [Fact]
    public void OnlyTheTwoOpeningFilmsReportTheirStartAndHowTheyEnded()
    {
        var handler = RecordingHandler.Install();

        VideoPlayerViewTelemetry.OnPlaybackStarted("TolvoSplashScreen");
        VideoPlayerViewTelemetry.OnPlaybackSkipped("TolvoSplashScreen");
        VideoPlayerViewTelemetry.OnPlaybackStarted("intro");
        VideoPlayerViewTelemetry.OnPlaybackCompleted("Intro");
        VideoPlayerViewTelemetry.OnPlaybackStarted("Tiny");
        VideoPlayerViewTelemetry.OnPlaybackCompleted("Tiny");
        VideoPlayerViewTelemetry.OnPlaybackSkipped(null);

        Assert.Equal(
            ["logged Intro.Tolvo_Started", "logged Intro.Tolvo_Completed result: 'skipped'",
                "logged Intro.Game_Started", "logged Intro.Game_Completed result: 'not skipped'"],
            handler.Heard);
    }
}
