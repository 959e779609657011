namespace Tolvo.Projects;

/// <summary>Tells the framework which project it runs in.</summary>
public interface IProjectSettings
{
    /// <summary>The project's three-character code, or null when none is set.</summary>
    string? ProjectShortCode { get; }
}
