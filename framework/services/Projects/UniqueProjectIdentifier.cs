namespace Tolvo.Projects;

/// <summary>Tells apart projects that share configuration documents or an account at the configuration service.</summary>
public sealed class UniqueProjectIdentifier : DataAsset
{
    private const string ResourcePath = "ProjectNaming/UniqueProjectIdentifier";

    [Saved] private string? _uniqueIdentifier;

    /// <summary>The identifier of the project's asset, or empty when the project has none.</summary>
    public static string GlobalIdentifier => Resources.Load<UniqueProjectIdentifier>(ResourcePath)?.Identifier ?? "";

    /// <summary>The identifier, or empty when none is set.</summary>
    public string Identifier => _uniqueIdentifier ?? "";
}
