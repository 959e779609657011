namespace Tolvo.Projects;

/// <summary>The project's three-character code.</summary>
public sealed class ProjectSettings : IProjectSettings
{
    [Saved] private string? _projectShortCode;

    /// <summary>The project's three-character code, or null when none is set.</summary>
    public string? ProjectShortCode
    {
        get => _projectShortCode;
        set => _projectShortCode = value;
    }
}
