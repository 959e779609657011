/*
 * Hands out the internal folder as the data path but creates files under the external one, where a
 * file error becomes false and any other exception still reaches the caller.
 */
namespace Tolvo.Desktop.StandIns;

/// <summary>Where earlier versions kept their save files.</summary>
[StandIn("com.tolvo.saving.Saving")]
public sealed class SavingStandIn
{
    public string GetPersistentDataPath() => FileStorageStandIn.InternalFolder;

    public bool CreateLocalFile(string directory, string name, string text)
    {
        try
        {
            AtomicFile.WriteAllText(Path.Combine(FileStorageStandIn.ExternalFolder, directory, name), text);
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            return false;
        }
    }
}
