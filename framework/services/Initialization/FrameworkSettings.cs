using Tolvo.Core;

namespace Tolvo.Initialization;

/// <summary>The settings of all framework modules, found by type.</summary>
[ResourcePath("Initialization/FrameworkSettings")]
public sealed class FrameworkSettings : ScriptableSingleton<FrameworkSettings>, IContentChecked
{
    [Saved] private ModuleSettings?[]? _settings;

    /// <summary>Every module's settings, in no particular order; null or missing entries are allowed.</summary>
    public ModuleSettings?[]? Settings
    {
        get => _settings;
        set => _settings = value;
    }

    /// <summary>The settings of that type, or null when the list has none.</summary>
    public T? Get<T>() where T : ModuleSettings => _settings?.OfType<T>().FirstOrDefault(Existence.Exists);

    /// <summary>The mistakes that the modules' settings find in the content they name.</summary>
    public IEnumerable<ContentException> FindProblems() =>
        _settings?.OfType<IContentChecked>().SelectMany(settings => settings.FindProblems()) ?? [];
}
