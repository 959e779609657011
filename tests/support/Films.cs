namespace Tolvo.Testing;

/// <summary>Small films made in a test: each picture one flat colour, so that what is shown can be told apart.</summary>
public static class Films
{
    /// <summary>A film of one picture per colour, 16 by 16, with an optional sound track of that language.</summary>
    public static byte[] Make(float frameRate, IReadOnlyList<Color> pictures, params (string Language, byte[] Ogg)[] tracks)
    {
        var frames = pictures.Select(colour =>
        {
            var picture = new Texture(16, 16);
            picture.Pixels.Fill((Color32)colour);
            return picture.EncodeToWebp(90);
        }).ToList();
        using var film = new MemoryStream();
        FilmFile.Write(film, 16, 16, frameRate, frames, [.. tracks.Select(track => new FilmFile.Track(track.Language, 1, 44100, track.Ogg))]);
        return film.ToArray();
    }

    /// <summary>A clip that reads the film from memory.</summary>
    public static VideoClip Clip(byte[] film, string name = "Fixture") =>
        new(() => new MemoryStream(film, writable: false)) { Name = name };

    /// <summary>Four pictures, red, green, blue and white, at ten a second.</summary>
    public static byte[] FourColours() => Make(10f, [Color.Red, Color.Green, Color.Blue, Color.White]);
}
