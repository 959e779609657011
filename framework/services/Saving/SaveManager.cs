using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Tolvo.Cloud;
using Tolvo.Core;

namespace Tolvo.Saving;

/// <summary>The store of everything that outlives a run: secure keys in a signed file, all others in the preferences.</summary>
public sealed class SaveManager : SingletonComponent<SaveManager>
{
    private const string FirstLaunchKey = "FirstLaunch";

    private readonly HashSet<string> _cloudKeys = [];
    private readonly CloudStorage _cloudStorage = new();
    private readonly HashSet<string> _secureKeys = [];
    private readonly ConcurrentQueue<(string? Key, object? Value)> _saveQueue = new();
    private Action? _onLoad;
    private ISaveFile? _secureSaveFile;
    private bool _cloudValuesPending;
    private bool _isBusy;

    /// <summary>Run by every load, once the secure file is open.</summary>
    public event Action? LoadImpl;

    /// <summary>Run by every full save, before the secure file is written.</summary>
    public event Action? SaveImpl;

    /// <summary>Raised at the end of every load. A handler is never held twice.</summary>
    public event Action OnLoad
    {
        add => _onLoad = _onLoad - value + value;
        remove => _onLoad -= value;
    }

    /// <summary>Whether the first load has finished.</summary>
    public static bool Loaded { get; private set; }

    /// <summary>Whether the hash of the legacy file includes the device identifier.</summary>
    public static bool UseUniqueIdentifierInEncryption { get; set; } = true;

    /// <summary>Values that every read gives in place of the stored ones.</summary>
    public Dictionary<string, object?> Overrides { get; } = [];

    /// <summary>Whether this is the first launch: true until the next launch has marked the first one over.</summary>
    public bool IsFirstLaunch => Load(FirstLaunchKey, true);

    /// <summary>Whether device cloud storage is in use; never on this platform.</summary>
    public bool IsCloudEnabled => SaveManagerTelemetry.CloudEnabled;

    /// <summary>Opens the secure file unless it is open, and runs the load hooks.</summary>
    public void Load() => RunExclusively(() =>
    {
        _secureSaveFile ??= SecureFileKeeper.Open();
        RunHook(LoadImpl);
        Loaded = true;
        RunHook(_onLoad);
    });

    /// <summary>Writes the secure file and its backup. The engine writes the preferences.</summary>
    public void Save() => RunExclusively(() =>
    {
        _secureSaveFile ??= SecureFileKeeper.Open();
        RunHook(SaveImpl);
        if (_secureSaveFile is not null)
        {
            SecureFileKeeper.Write(_secureSaveFile);
        }
    });

    /// <summary>Saves the number, in the secure file for a secure key, and hands it to cloud saving.</summary>
    public void Save(string key, int value, bool allowICloud = true)
    {
        var isSecure = Store(key, value, allowICloud, Preferences.SetInt);
        CoreServices.Get<ICloudSaving>()?.Save(key, value, isSecure);
    }

    /// <summary>Saves the number, in the secure file for a secure key, and hands it to cloud saving.</summary>
    public void Save(string key, float value, bool allowICloud = true)
    {
        var isSecure = Store(key, value, allowICloud, Preferences.SetFloat);
        CoreServices.Get<ICloudSaving>()?.Save(key, value, isSecure);
    }

    /// <summary>Saves the text, in the secure file for a secure key, and hands it to cloud saving; null saves empty.</summary>
    public void Save(string key, string? value, bool allowICloud = true)
    {
        var isSecure = Store(key, value, allowICloud, Preferences.SetString);
        CoreServices.Get<ICloudSaving>()?.Save(key, value ?? "", isSecure);
    }

    /// <summary>Saves the flag as 1 or 0.</summary>
    public void Save(string key, bool value) => Save(key, value ? 1 : 0);

    /// <summary>Hands an int, float, bool or string over from any thread. One is saved in each frame.</summary>
    public void SaveThreadSafe(string? key, object? value) => _saveQueue.Enqueue((key, value));

    /// <summary>The override for the key, else the stored number, else the default.</summary>
    public int Load(string key, int defaultValue) => TryLoadOverride(key, out int value) ? value : LoadLocal(key, defaultValue);

    /// <summary>The override for the key, else the stored number, else the default.</summary>
    public float Load(string key, float defaultValue) =>
        TryLoadOverride(key, out float value) ? value : LoadLocal(key, defaultValue);

    /// <summary>The override for the key, else the stored text, else the default.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? Load(string key, string? defaultValue) =>
        TryLoadOverride(key, out string? value) ? value ?? defaultValue : LoadLocal(key, defaultValue);

    /// <summary>Whether the number under the key, override first, is above 0.</summary>
    public bool Load(string key, bool defaultValue) => Load(key, defaultValue ? 1 : 0) > 0;

    /// <summary>The stored value, whatever the overrides say.</summary>
    public int LoadLocal(string key, int defaultValue) => _secureKeys.Contains(key)
        ? _secureSaveFile?.Load(key, defaultValue) ?? SavedNumber.Parse(EncryptedPreferences.GetValue(key), defaultValue)
        : Preferences.GetInt(key, defaultValue);

    /// <inheritdoc cref="LoadLocal(string, int)"/>
    public float LoadLocal(string key, float defaultValue) => _secureKeys.Contains(key)
        ? _secureSaveFile?.Load(key, defaultValue) ?? SavedNumber.Parse(EncryptedPreferences.GetValue(key), defaultValue)
        : Preferences.GetFloat(key, defaultValue);

    /// <inheritdoc cref="LoadLocal(string, int)"/>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? LoadLocal(string key, string? defaultValue)
    {
        if (!_secureKeys.Contains(key))
        {
            return Preferences.GetValue(key) as string ?? defaultValue;
        }

        return (_secureSaveFile is null ? EncryptedPreferences.GetValue(key) : _secureSaveFile.Load(key, null)) ?? defaultValue;
    }

    /// <summary>The override for the key converted to the kind asked for; false when there is none or it does not convert.
    /// </summary>
    public bool TryLoadOverride<T>(string? key, out T? value)
    {
        value = default;
        if (string.IsNullOrEmpty(key) || !Overrides.TryGetValue(key, out var stored))
        {
            return false;
        }

        try
        {
            value = (T?)Convert.ChangeType(stored, typeof(T), CultureInfo.CurrentCulture);
            return true;
        }
        catch (Exception exception) when (exception is FormatException or InvalidCastException or OverflowException)
        {
            Detolvo.LogWarning(nameof(SaveManager), $"Override {key} is invalid!");
            return false;
        }
    }

    /// <summary>Whether the preferences hold the key or it is registered as secure, even if it has never been saved.</summary>
    public bool ContainsKey(string key) => _secureKeys.Contains(key) || Preferences.HasKey(key);

    /// <summary>Whether the open secure file holds the key.</summary>
    public bool ContainsEncryptedKey(string key) => _secureSaveFile?.ContainsKey(key) == true;

    /// <summary>Deletes a value. A secure key stops being secure until it is registered again.</summary>
    public void Remove(string key)
    {
        _cloudKeys.Remove(key);
        if (!_secureKeys.Remove(key))
        {
            Preferences.DeleteKey(key);
        }
        else if (_secureSaveFile is null)
        {
            EncryptedPreferences.RemoveKey(key);
        }
        else
        {
            _secureSaveFile.Remove(key);
        }
    }

    /// <summary>Makes a key secure for this run, moving any plain value that it has into the file.</summary>
    public void AddEncryptedKey(string key)
    {
        _secureKeys.Add(key);
        if (_secureSaveFile is not null && Preferences.GetValue(key) is { } plain)
        {
            _secureSaveFile.Save(key, plain);
            Preferences.DeleteKey(key);
        }
    }

    /// <summary>This platform mirrors nothing to device cloud storage, so only the encryption has an effect.</summary>
    public void AddCloudKey(string key, bool useEncryption)
    {
        if (useEncryption)
        {
            AddEncryptedKey(key);
        }
    }

    /// <summary>Hands the cloud keys to the device cloud storage if one of them has changed.</summary>
    public void PushCloudValues()
    {
        foreach (var key in _cloudValuesPending ? _cloudKeys.Where(ContainsKey) : [])
        {
            _cloudStorage.Save(key, _secureKeys.Contains(key) ? LoadLocal(key, "") : Preferences.GetValue(key));
        }

        _cloudValuesPending = false;
    }

    /// <summary>Exchanges values with the device cloud storage now.</summary>
    public void SyncCloudService() => _cloudStorage.Sync();

    /// <summary>Forgets everything in the device cloud storage, for development.</summary>
    public void DebugClearCloudStorage() => _cloudStorage.ClearCloudAccount();

    /// <summary>Deletes every plain value.</summary>
    public void ClearPreferences() => Preferences.DeleteAll();

    /// <summary>Forgets every plain value and loads again. The secure file is spared.</summary>
    public void Reset()
    {
        ClearPreferences();
        Load();
    }

    /// <summary>Stops saving at pause and quit, and forgets the secure keys and file.</summary>
    public override void Clear()
    {
        base.Clear();
        Application.PauseChanged -= OnPauseChanged;
        Application.Quitting -= OnQuitting;
        _cloudKeys.Clear();
        _secureKeys.Clear();
        _secureSaveFile = null;
    }

    /// <summary>Saves at every pause and at quit, and loads.</summary>
    protected override void Initialize()
    {
        base.Initialize();

        // These come after every component's own hook, so what those save last is still written.
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting += OnQuitting;
        Load();
    }

    /// <summary>Saves the next value handed over from another thread.</summary>
    protected override void OnFrame() => SaveNextQueued();

    private static void RunHook(Action? hook)
    {
        try
        {
            hook?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void RunExclusively(Action work)
    {
        if (_isBusy)
        {
            return;
        }

        _isBusy = true;
        try
        {
            work();
        }
        finally
        {
            _isBusy = false;
        }
    }

    /// <summary>Puts a value where its key belongs, and tells whether that is a secure place.</summary>
    private bool Store<T>(string key, T value, bool allowICloud, Action<string, T> setPreference)
    {
        _cloudValuesPending |= allowICloud && _cloudKeys.Contains(key);
        if (!_secureKeys.Contains(key))
        {
            setPreference(key, value);
            return false;
        }

        if (_secureSaveFile is null)
        {
            EncryptedPreferences.SetValue(key, Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        else
        {
            _secureSaveFile.Save(key, value);
        }

        return true;
    }

    private void SaveNextQueued()
    {
        if (!_saveQueue.TryDequeue(out var queued) || queued.Key is not { } key)
        {
            return;
        }

        switch (queued.Value)
        {
            case int number:
                Save(key, number);
                break;
            case float number:
                Save(key, number);
                break;
            case bool flag:
                Save(key, flag);
                break;
            case string text:
                Save(key, text);
                break;
        }
    }

    private void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            Save();
        }
    }

    private void OnQuitting()
    {
        for (var count = _saveQueue.Count; count > 0; count--)
        {
            SaveNextQueued();
        }

        Save();
    }
}
