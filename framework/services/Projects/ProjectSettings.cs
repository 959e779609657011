namespace Tolvo.Projects;

/// <summary>The project's three-character code.</summary>
public sealed class ProjectSettings : IProjectSettings
{
    [Saved] private string? _projectShortCode;

    public string? ProjectShortCode
    {
        get => _projectShortCode;
        set => _projectShortCode = value;
    }
}
