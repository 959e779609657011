namespace Tolvo.Projects;

/// <summary>Tells the framework which project it runs in.</summary>
public interface IProjectSettings
{
    string? ProjectShortCode { get; }
}
