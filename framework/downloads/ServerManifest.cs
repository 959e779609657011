namespace Tolvo.Downloads;

/// <summary>What the content server offers, as it last said so in "Manifest.json".</summary>
public sealed class ServerManifest : Manifest
{
    /// <summary>The name of the server manifest's file, on the host and in the content folder.</summary>
    public const string Filename = "Manifest.json";

    /// <summary>Always "Manifest.json".</summary>
    public override string LocalFileName => Filename;
}
