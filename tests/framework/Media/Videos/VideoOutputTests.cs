using Tolvo.Videos.Output.Audio;
using Tolvo.Videos.Output.Video;
using Tolvo.Videos.Utilities;

namespace Tolvo.Tests.Media.Videos;

public sealed class VideoOutputTests : EngineTest
{
    [Theory]
    [InlineData(VideoAspectRatio.FitInside, 16f, 9f, 10f, 5f, 8.889f, 5f)]
    [InlineData(VideoAspectRatio.FitOutside, 16f, 9f, 10f, 5f, 10f, 5.625f)]
    [InlineData(VideoAspectRatio.FitOutside, 16f, 9f, 10f, 0f, 0f, 0f)]
    [InlineData(VideoAspectRatio.FitVertically, 16f, 9f, 10f, 5f, 8.889f, 5f)]
    [InlineData(VideoAspectRatio.FitHorizontally, 16f, 9f, 10f, 5f, 10f, 5.625f)]
    [InlineData(VideoAspectRatio.Stretch, 16f, 9f, 10f, 5f, 10f, 5f)]
    [InlineData(VideoAspectRatio.NoScaling, 16f, 9f, 10f, 5f, 16f, 9f)]
    public void EachModeFitsThePictureAsItsTableSays(VideoAspectRatio mode, float sx, float sy, float tx, float ty, float x, float y)
    {
        var fitted = ScalingMethods.GetMethod(mode)!(new Vector2(sx, sy), new Vector2(tx, ty));
        Assert.Equal((x, y), (MathF.Round(fitted.X, 3), MathF.Round(fitted.Y, 3)));
        Assert.Null(ScalingMethods.GetMethod((VideoAspectRatio)9));
    }

    [Fact]
    public void ACameraTargetIsTwiceItsHalfHeightAcrossAndTakesTheFittedHeight()
    {
        var target = Build("Camera: {orthographicSize: 5}\nCameraVideoTarget: {camera: .:Camera}").GetComponent<CameraVideoTarget>()!;
        target.Resize(new Vector2(16f, 9f), VideoAspectRatio.FitInside);
        Assert.Equal((16f, 9f, 5f), (target.Size.X, target.Size.Y, target.GetComponent<Camera>()!.OrthographicSize));
        target.Resize(new Vector2(16f, 9f), VideoAspectRatio.FitOutside);
        Assert.Equal(5.625f, target.GetComponent<Camera>()!.OrthographicSize, 3);
    }

    [Fact]
    public void ARenderTextureTargetReleasesTheTexturesItMadeButNotTheOneItWasGiven()
    {
        var given = new RenderTexture(64, 32);
        var target = Spawn<RenderTextureVideoTarget>();
        var told = 0;
        target.Modified += _ => told++;
        target.TargetTexture = given;

        target.Resize(new Vector2(16f, 9f), VideoAspectRatio.FitInside);
        var first = target.TargetTexture!;
        target.Resize(new Vector2(4f, 3f), VideoAspectRatio.FitInside);
        Step();

        Assert.Equal((56, 32), (first.Width, first.Height));
        Assert.Equal((42, 32), (target.TargetTexture!.Width, target.TargetTexture.Height));
        Assert.Equal((true, false, true), (given.Exists(), first.Exists(), target.TargetTexture.Exists()));
        Assert.Equal(3, told);
    }

    [Fact]
    public void AnAudioSourceTargetFollowsThePlayersPositionWithinItsClip()
    {
        var target = Build("AudioSource: {}\nAudioSourceTarget: {audioSource: .:AudioSource}").GetComponent<AudioSourceTarget>()!;
        var source = target.AudioSource!;
        source.Clip = AudioClip.Create("Tone", new float[44100 * 2], 1, 44100);
        target.OnPlaybackPositionModified(1.5f);
        Assert.Equal(2f, source.Time, 2);
        target.OnPlaybackPositionModified(-0.2f);
        Assert.Equal(0f, source.Time);
    }
}
