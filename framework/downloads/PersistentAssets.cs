using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>The app's own data folder, where downloads are written.</summary>
public sealed class PersistentAssets : AssetDirectory
{
    /// <summary>The log tag of this directory's warnings.</summary>
    public const string Tag = "PersistentAssets";

    /// <summary>The app's persistent data folder.</summary>
    public override string PathDirectory => Application.PersistentDataPath;

    /// <summary>The text of the file at that full path, read straight from disk.</summary>
    public override string FileReadAllText(string path) => File.ReadAllText(path);

    /// <summary>Deletes a file of this directory; a path that leads out of it deletes nothing.</summary>
    public void Delete(string relativePath)
    {
        if (ResolveInside(relativePath) is not { } path)
        {
            Detolvo.LogWarningFormat(Tag, "Refusing to delete a file outside the content folder ({0})", relativePath);
            return;
        }

        if (!File.Exists(path))
        {
            Detolvo.LogWarningFormat(Tag, "Trying to delete File which doesn't exist! ({0})", path);
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            Detolvo.LogError(Tag, exception.Message);
        }
    }
}
