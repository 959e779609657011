namespace SundrelQuest.FilmBuild;

/// <summary>Renders the films of a content folder's script into its built content, on the content the engine runs.</summary>
public static class FilmBuilder
{
    /// <summary>Renders the films older than their sources, or all of them, naming each on the error output as it starts.</summary>
    /// <param name="only">Just the film of this name.</param>
    /// <exception cref="ContentException">The script is missing or says something wrong.</exception>
    /// <exception cref="FilmException">A film cannot be made as its script asks.</exception>
    public static List<RenderedFilm> Render(string content, string builtContent, bool all, string? only = null)
    {
        var rendered = new List<RenderedFilm>();
        foreach (var film in FilmScript.Read(content).Where(film => only is null || film.Name == only))
        {
            if (all || film.IsStale(content, builtContent))
            {
                Console.Error.WriteLine($"Rendering the film {film.Name}");
                var (frames, bytes) = new FilmShoot(film).Render(film.Output(builtContent));
                rendered.Add(new RenderedFilm(film, frames, bytes));
            }
        }

        return rendered;
    }

    /// <summary>Whether the content folder has films to render.</summary>
    public static bool HasFilms(string content) => File.Exists(Path.Combine(content, FilmScript.ScriptPath));
}
