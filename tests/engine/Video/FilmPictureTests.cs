namespace Tolvo.Engine.Tests.Video;

/// <summary>How a film's pictures are kept: premultiplied, so that a graphics device copies them as they stand.</summary>
public sealed class FilmPictureTests : EngineTest
{
    private static readonly Color HalfRed = new(1f, 0f, 0f, 0.5f);
    private static readonly Color HalfGreen = new(0f, 1f, 0f, 0.5f);

    [Fact]
    public void APlayerKeepsAHalfTransparentPicturePremultiplied()
    {
        var player = Spawn<VideoPlayer>();
        (player.Clip, player.TimeUpdateMode) = (Films.Clip(Films.Make(10f, [HalfRed])), VideoTimeUpdateMode.GameTime);
        player.Play();
        Step();

        AssertMiddle(new Color32(128, 0, 0, 128), player.Texture!);
    }

    /// <summary>
    /// A picture decoded ahead comes premultiplied, as one decoded where it is needed into a premultiplied texture does; a
    /// texture that keeps straight alpha decodes its own rather than take it.
    /// </summary>
    [Fact]
    public void PicturesDecodedAheadArePremultipliedAndGoOnlyToATextureThatKeepsThemSo()
    {
        var film = Films.Clip(Films.Make(10f, [HalfRed, HalfGreen]));
        var (premultiplied, straight) = (new Texture(16, 16) { IsPremultiplied = true }, new Texture(16, 16));
        var ahead = new PictureAhead();

        Assert.True(film.DecodeFrame(0, premultiplied, ahead));
        AssertMiddle(new Color32(128, 0, 0, 128), premultiplied);

        ahead.Start(film, 1);
        Assert.True(film.DecodeFrame(1, straight, ahead));
        AssertMiddle(new Color32(0, 255, 0, 128), straight);

        bool? taken = null;
        Assert.True(SpinWait.SpinUntil(() => (taken = ahead.TryTake(1, premultiplied)) is not null, TimeSpan.FromSeconds(10)));
        Assert.True(taken);
        AssertMiddle(new Color32(0, 128, 0, 128), premultiplied);
    }

    /// <summary>Checks the middle pixel, allowing for the film's lossy encoding.</summary>
    private static void AssertMiddle(Color32 expected, Texture picture)
    {
        var shown = picture.Pixels[(picture.Height / 2 * picture.Width) + (picture.Width / 2)];
        var difference = Math.Abs(shown.R - expected.R) + Math.Abs(shown.G - expected.G) + Math.Abs(shown.B - expected.B)
            + Math.Abs(shown.A - expected.A);
        Assert.True(difference < 12, $"{shown} is shown where {expected} is expected");
    }
}
