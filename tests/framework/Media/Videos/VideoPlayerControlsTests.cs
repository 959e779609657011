using Tolvo.UI;
using Tolvo.Videos.UI;

namespace Tolvo.Tests.Media.Videos;

public sealed class VideoPlayerControlsTests : EngineTest
{
    private static readonly Vector2 Picture = new(200f, 200f);
    private static readonly Vector2 PauseButton = new(683f, 384f);
    private readonly List<string> _heard = [];
    private readonly VideoPlayerControls _controls;

    public VideoPlayerControlsTests()
    {
        new SceneObject("EventSystem").AddComponent<TUIEventSystem>();
        _controls = Build("""
            RectTransform: {}
            InterfaceCanvas: {}
            VideoPlayerControls: {fullscreenButton: ./Fullscreen:VideoPlayerButton, pauseButton: ./Pause:VideoPlayerButton}
            children:
              Fullscreen:
                RectTransform: {anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0]}
                TUIImage: {color: ffffff00}
                TUIButton: {}
                VideoPlayerButton: {button: .:TUIButton}
              Pause:
                RectTransform: {sizeDelta: [100, 100]}
                TUIImage: {}
                TUIButton: {targetGraphic: .:TUIImage}
                VideoPlayerButton: {button: .:TUIButton}
            """).GetComponent<VideoPlayerControls>()!;
        _controls.SkipAction += () => _heard.Add("skip");
        _controls.PauseAction += () => _heard.Add("pause");
        _controls.ResumeAction += () => _heard.Add("resume");
    }

    [Theory]
    [InlineData(false, true, "hidden skip, hidden skip")]
    [InlineData(true, true, "shown, shown skip")]
    [InlineData(true, false, "shown, shown")]
    public void ATapOnThePictureFirstRevealsHiddenControlsAndThenSkipsWhereItMay(bool hasSkipButton, bool fullscreenSkips, string taps)
    {
        (_controls.IsSkipButtonEnabled, _controls.IsFullscreenButtonEnabled) = (hasSkipButton, fullscreenSkips);

        List<string> seen = [];
        for (var tap = 0; tap < 2; tap++)
        {
            _heard.Clear();
            Host.Tap(Picture);
            seen.Add(string.Join(" ", [_controls.AreControlsVisible ? "shown" : "hidden", .. _heard]));
        }

        Assert.Equal(taps, string.Join(", ", seen));
    }

    [Fact]
    public void ThePauseButtonShowsThePlaySpritesWhilePausedAndItsOwnAgainOnResuming()
    {
        var (pause, play) = (Resources.Load<Sprite>("UI/Sprites/Round")!, Resources.Load<Sprite>("UI/Sprites/Skip")!);
        (_controls.PauseButtonIdleSprite, _controls.PlayButtonIdleSprite) = (pause, play);
        var image = _controls.Transform.Find("Pause")!.SceneObject.GetComponent<TUIImage>()!;

        List<Sprite?> shown = [];
        for (var tap = 0; tap < 3; tap++)
        {
            Host.Tap(PauseButton);
            shown.Add(image.Sprite);
        }

        Assert.Equal([play, pause, play], shown);
        Assert.Equal(["pause", "resume", "pause"], _heard);
    }

    [Fact]
    public void ControlsAskedToShowLaterShowAfterThatMuchGameTimeAndHideAfterTheirDelay()
    {
        _controls.IsSkipButtonEnabled = true;

        _controls.Show(3f);
        StepSeconds(2.9f);
        Assert.False(_controls.AreControlsVisible);
        StepSeconds(0.2f);
        Assert.True(_controls.AreControlsVisible);
        StepSeconds(3.1f);
        Assert.False(_controls.AreControlsVisible);

        _controls.AutoHideDelay = 0f;
        _controls.Show(0f);
        StepSeconds(5f);
        Assert.True(_controls.AreControlsVisible);
    }
}
