using Tolvo.Core;
using static Tolvo.Saving.SavingTelemetryEventType;

namespace Tolvo.Saving;

/// <summary>Looks after the save store's signed file on disk: its backup, and the legacy file that it takes over from.</summary>
/// <remarks>Errors go to <see cref="SaveManagerTelemetry"/>, never to the caller.</remarks>
internal static class SecureFileKeeper
{
    private const string DirectoryName = "SaveManager";
    private const string FileName = "appSaveFile";
    private const string Extension = ".ssf";
    private const string BackupExtension = ".ssfbackup";

    /// <summary>Opens the file, or its backup when the file is not trusted. Null when neither can be used.</summary>
    public static SignedSaveFile? Open()
    {
        var folder = AndroidFileStorage.InternalFilesPath ?? Application.PersistentDataPath;
        var path = Path.Combine(folder, DirectoryName, FileName + Extension);
        var file = TryOpen(path);
        if (file is not { IsTrusted: true })
        {
            var backup = BackupOf(path);
            if (Attempt(path, "restored from its backup", SaveFileReadException, () => CopyIfPresent(backup, path)))
            {
                file = TryOpen(path);
            }
            else if (TryOpen(backup) is { IsTrusted: true } kept)
            {
                // The backup cannot take the file's place, which a folder holds, say: its entries are used, and it is
                // left as it is, since a write goes to the backup only once the file itself has been written.
                file = new SignedSaveFile(path, DeviceInfo.Identifier);
                file.SetSignedData(kept.CopyData()!);
            }
        }

        if (LoadEncryptedSaveFile() is { } legacy)
        {
            Attempt(nameof(EncryptedSaveFile), SaveFileReadException, legacy.Load);
            AttemptFileFormatUpgrade(legacy, file);
        }

        return file;
    }

    public static void Write(ISaveFile file) => Attempt(file.FilePath, "written", SaveFileWriteException, () =>
    {
        if (file.Save())
        {
            CopyIfPresent(file.FilePath, BackupOf(file.FilePath));
        }
    });

    private static string BackupOf(string path) => Path.ChangeExtension(path, BackupExtension);

    private static void CopyIfPresent(string source, string destination)
    {
        if (File.Exists(source))
        {
            AtomicFile.WriteAllBytes(destination, File.ReadAllBytes(source));
        }
    }

    /// <summary>The file at the path, loaded; null when it does not verify or cannot be read, which is said.</summary>
    private static SignedSaveFile? TryOpen(string path)
    {
        var file = new SignedSaveFile(path, DeviceInfo.Identifier);
        if (!Attempt(path, "read", SaveFileReadException, file.Load))
        {
            return null;
        }

        if (!file.IsTrusted && (File.Exists(path) || Directory.Exists(path)))
        {
            Warn(path, "read", Directory.Exists(path) ? "a folder stands in its place" : "it holds no signed document");
        }

        return file;
    }

    private static EncryptedSaveFile? LoadEncryptedSaveFile()
    {
        var name = Path.Combine(DirectoryName, FileName + EncryptedSaveFile.Extension);
        var exists = AndroidFileStorage.IsAndroid
            ? new[] { AndroidFileStorage.InternalFilesPath, AndroidFileStorage.ExternalFilesPath }
                .Any(folder => !string.IsNullOrEmpty(folder) && AndroidFileStorage.FileExists(Path.Combine(folder, name)))
            : File.Exists(Path.Combine(Application.PersistentDataPath, name));
        return exists ? new EncryptedSaveFile(DirectoryName, FileName) : null;
    }

    private static void AttemptFileFormatUpgrade(EncryptedSaveFile legacy, SignedSaveFile? signed)
    {
        // A legacy file that cannot be read, or that holds nothing, must not replace good data with nothing.
        var data = legacy.WasRead ? legacy.CopyData() : null;
        var isComplete = signed is not null && data is { Count: 0 };
        if (signed is not null && data is { Count: > 0 })
        {
            Attempt(nameof(SignedSaveFile), ModuleUpdateFailure, () =>
            {
                signed.SetSignedData(data);
                signed.Save();
                signed.Load();
                isComplete = data.Keys.Cast<string>().All(signed.ContainsKey);
            });
        }

        SaveManagerTelemetry.LogEvent(nameof(SignedSaveFile), isComplete ? ModuleUpdateSuccess : ModuleUpdateFailure);
        if (isComplete)
        {
            Attempt(nameof(EncryptedSaveFile), SaveFileWriteException, legacy.Delete);
        }
    }

    private static bool Attempt(string logType, SavingTelemetryEventType failure, Action work) =>
        SaveManagerTelemetry.Attempt(logType, failure, work);

    /// <summary>Does work on the file at a path; a failure is reported, and said in the log with its reason.</summary>
    private static bool Attempt(string path, string doing, SavingTelemetryEventType failure, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            Warn(path, doing, exception is InvalidSignatureException
                ? "its signature does not match its entries"
                : exception.InnerException?.Message ?? exception.Message);
            SaveManagerTelemetry.Report(nameof(SignedSaveFile), failure, exception);
            return false;
        }
    }

    private static void Warn(string path, string doing, string reason) =>
        Detolvo.LogWarning(nameof(SignedSaveFile), $"The save file {path} could not be {doing}: {reason}");
}
