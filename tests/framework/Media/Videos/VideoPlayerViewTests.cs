using Tolvo.UI;
using Tolvo.Videos;
using Tolvo.Videos.Assets;
using Tolvo.Videos.Views;

namespace Tolvo.Tests.Media.Videos;

public sealed class VideoPlayerViewTests : EngineTest
{
    private static readonly Vector2 Middle = new(683f, 384f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DraggingThePositionSliderMovesTheFilmThereAndLeavesItAsPausedAsItWas(bool paused)
    {
        new SceneObject("EventSystem").AddComponent<TUIEventSystem>();
        AddContent("Films/Long.film", Films.Make(10f, [.. Enumerable.Repeat(Color.Red, 40)]));
        AddContent("Videos/Long.yaml", "type: VideoResource\nclip: Films/Long\nuiControlsMask: [Slider]\n");
        var view = Build("""
            RectTransform: {}
            InterfaceCanvas: {}
            VideoPlayerView: {player: ./Player:TolvoVideoPlayer, controls: .:VideoPlayerControls}
            VideoPlayerControls: {videoSlider: ./Slider:VideoPlayerSlider}
            children:
              Player: {VideoPlayer: {}, TolvoVideoPlayer: {player: .:VideoPlayer}}
              Slider:
                RectTransform: {sizeDelta: [600, 80]}
                TUIImage: {}
                TUISlider: {}
                VideoPlayerSlider: {slider: .:TUISlider}
            """).GetComponent<VideoPlayerView>()!;
        var player = view.Player!;
        view.OnViewLoaded(new() { [VideoPlayerView.FlowParameterKeys.Resource] = Resources.Load<VideoResource>("Videos/Long") });
        StepSeconds(0.5f);
        if (paused)
        {
            player.Pause();
        }

        // From a tenth of the way along to three quarters.
        Host.Drag(Middle - new Vector2(240f, 0f), Middle + new Vector2(150f, 0f), frames: 6);
        Step(2);

        // A film that was playing goes on from there.
        Assert.Equal(paused, player.IsPaused);
        Assert.InRange(player.NormalizedTime, 0.74f, paused ? 0.76f : 0.8f);
    }
}
