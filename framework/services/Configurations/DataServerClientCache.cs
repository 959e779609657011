using System.Text;
using Tolvo.Core;
using Tolvo.Hardware;

namespace Tolvo.Configurations;

/// <summary>The service's signed texts, in memory and at root/version/key/country/region/key.json.</summary>
public sealed class DataServerClientCache
{
    private const string Tag = nameof(DataServerClientCache);
    private const int BytesPerMegabyte = 1 << 20;
    private const int LowMegabytes = 5;

    private readonly Dictionary<string, string> _texts = [];
    private readonly string _root;
    private readonly DataServerClientLocale _locale;

    /// <summary>A cache under the folder for the locale's country and region; the folder is made if it can be.</summary>
    public DataServerClientCache(string path, DataServerClientLocale locale)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(locale);
        (_root, _locale) = (path, locale);
        Attempt(() => Directory.CreateDirectory(path), ReportMissingRoot);
    }

    private static long FreeSpace =>
        CoreServices.TryGet<IHardwareService>(out var hardware) ? GetAvailableFreeSpace(hardware) : -1;

    /// <summary>In bytes; -1 when there is no storage device.</summary>
    public static long GetAvailableFreeSpace(IHardwareService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        return service.GetDevice<IStorage>()?.AvailableFreeSpace ?? -1;
    }

    /// <summary>Where the key's document lies for the current country and region; null for an empty key.</summary>
    public string? GetFilePath(string? key) => string.IsNullOrEmpty(key)
        ? null
        : Path.Combine(FolderOf(key), _locale.CountryCode, _locale.RegionCode, Path.ChangeExtension(key, ".json"));

    /// <summary>Where an older version of the cache kept the key's document, which a write removes.</summary>
    public string GetLegacyFilePath(string key) => Path.Combine(_root, key);

    /// <summary>The key's files for every country and region.</summary>
    public string[] GetAllFilePaths(string key) =>
        Directory.Exists(FolderOf(key)) ? Directory.GetFiles(FolderOf(key), "*.json", SearchOption.AllDirectories) : [];

    /// <summary>The countries for which the key's document has been cached.</summary>
    public List<string> GetUsedCountryCodes(string key) =>
        [.. GetAllFilePaths(key).Select(file => Path.GetRelativePath(FolderOf(key), file).Split(Path.DirectorySeparatorChar)[0])];

    /// <summary>The key's text, not yet verified; empty when there is none.</summary>
    public string Read(string key)
    {
        if (!_texts.ContainsKey(key) && GetFilePath(key) is var path && File.Exists(path))
        {
            Attempt(
                () => _texts[key] = File.ReadAllText(path),
                error => Detolvo.LogException(Tag, $"Unable to read config from disk: {error}"));
        }

        return _texts.GetValueOrDefault(key, "");
    }

    /// <summary>Keeps the text in memory, and on disk if there is room.</summary>
    public void Write(string key, string text)
    {
        _texts[key] = text;
        if (GetFilePath(key) is { } path && FreeSpace > Encoding.UTF8.GetByteCount(text))
        {
            Attempt(
                () =>
                {
                    DeleteFiles(GetLegacyFilePath(key));
                    AtomicFile.WriteAllText(path, text);
                },
                error => Detolvo.LogError(Tag, $"Unable to save config to disk: {error}"));
        }
    }

    /// <summary>Deletes the key's file; its text stays in memory.</summary>
    public void Delete(string key)
    {
        if (GetFilePath(key) is not { } path)
        {
            Log.Error($"Unable to delete config from disk. Key: {key}");
            return;
        }

        Attempt(
            () => DeleteFiles(GetLegacyFilePath(key), path),
            error => Detolvo.LogException(Tag, $"Unable to delete config from disk: {error}"));
    }

    /// <summary>Deletes every file.</summary>
    public void Delete()
    {
        if (Directory.Exists(_root))
        {
            Attempt(() => Directory.Delete(_root, recursive: true), error => Log.Exception(error));
        }
    }

    private static void DeleteFiles(params string[] paths) => Array.ForEach(Array.FindAll(paths, File.Exists), File.Delete);

    private static void Attempt(Action work, Action<Exception> report)
    {
        try
        {
            work();
        }
        catch (Exception exception) when (AtomicFile.IsFileError(exception))
        {
            report(exception);
        }
    }

    private static void ReportMissingRoot(Exception cause)
    {
        var megabytes = FreeSpace / BytesPerMegabyte;
        var space = megabytes <= LowMegabytes ? $" Available disk space: {megabytes} MB." : "";
        Detolvo.LogException(Tag, new IOException($"Could not create new directory.{space}", cause));
    }

    private string FolderOf(string key) => Path.Combine(_root, Application.Version, key);
}
