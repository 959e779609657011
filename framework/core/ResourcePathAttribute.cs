namespace Tolvo.Core;

/// <summary>Says where the asset of a <see cref="ScriptableSingleton{T}"/> lies.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResourcePathAttribute : Attribute
{
    /// <summary>Points at an asset under the resources; a leading slash is dropped and an empty path is logged.</summary>
    public ResourcePathAttribute(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("Invalid path (empty/null).");
            return;
        }

        Path = path[0] == '/' ? path[1..] : path;
    }

    /// <summary>The asset's path under the resources, without a leading slash; null when none was given.</summary>
    public string? Path { get; set; }
}
