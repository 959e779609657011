namespace Tolvo.Projects;

/// <summary>Tells apart projects that share configuration documents or an account at the configuration service.</summary>
public sealed class UniqueProjectIdentifier : DataAsset
{
    private const string ResourcePath = "ProjectNaming/UniqueProjectIdentifier";

    [Saved] private string? _uniqueIdentifier;

    public static string GlobalIdentifier => Resources.Load<UniqueProjectIdentifier>(ResourcePath)?.Identifier ?? "";

    public string Identifier => _uniqueIdentifier ?? "";
}
