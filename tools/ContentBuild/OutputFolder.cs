using System.Text;

namespace SundrelQuest.ContentBuild;

/// <summary>Where one unit of the build writes, which remembers what it wrote. Each file appears whole or not at all.</summary>
internal sealed class OutputFolder(string root)
{
    private readonly List<string> _written = [];

    /// <summary>The files written, by their path under the root.</summary>
    public IReadOnlyList<string> Written => _written;

    public void WriteText(string path, string text) => Write(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)));

    public void Write(string path, Action<Stream> fill)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".part";
        using (var stream = File.Create(temporary))
        {
            fill(stream);
        }

        File.Move(temporary, full, overwrite: true);
        lock (_written)
        {
            _written.Add(path);
        }
    }
}
