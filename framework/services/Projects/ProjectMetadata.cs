using Tolvo.Core;

namespace Tolvo.Projects;

/// <summary>The framework modules that the project uses.</summary>
[ResourcePath("Metadata/ProjectMetadata")]
public sealed class ProjectMetadata : ScriptableSingleton<ProjectMetadata>
{
    [Saved] private ModuleMetadata?[]? _modulesMetadata;

    /// <summary>Replaces the list of the modules' metadata.</summary>
    public ModuleMetadata?[]? ModulesMetadata
    {
        set => _modulesMetadata = value;
    }

    /// <summary>The metadata of the module of that name in any case, or null; an empty name throws.</summary>
    public ModuleMetadata? GetModuleMetadata(string module)
    {
        ArgumentException.ThrowIfNullOrEmpty(module);
        return _modulesMetadata?.FirstOrDefault(entry => module.Equals(entry?.Name, StringComparison.OrdinalIgnoreCase));
    }
}
