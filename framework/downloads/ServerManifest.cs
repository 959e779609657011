namespace Tolvo.Downloads;

/// <summary>What the content server offers, as it last said so in "Manifest.json".</summary>
public sealed class ServerManifest : Manifest
{
    public const string Filename = "Manifest.json";

    public override string LocalFileName => Filename;
}
