using Tolvo.Core;

namespace Tolvo.Projects;

/// <summary>The framework modules that the project uses.</summary>
[ResourcePath("Metadata/ProjectMetadata")]
public sealed class ProjectMetadata : ScriptableSingleton<ProjectMetadata>
{
    [Saved] private ModuleMetadata?[]? _modulesMetadata;

    public ModuleMetadata?[]? ModulesMetadata
    {
        set => _modulesMetadata = value;
    }

    public ModuleMetadata? GetModuleMetadata(string module)
    {
        ArgumentException.ThrowIfNullOrEmpty(module);
        return _modulesMetadata?.FirstOrDefault(entry => module.Equals(entry?.Name, StringComparison.OrdinalIgnoreCase));
    }
}
