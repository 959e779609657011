namespace Tolvo.Core;

/// <summary>Says where the asset of a <see cref="ScriptableSingleton{T}"/> lies.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResourcePathAttribute : Attribute
{
    public ResourcePathAttribute(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("Invalid path (empty/null).");
            return;
        }

        Path = path[0] == '/' ? path[1..] : path;
    }

    public string? Path { get; set; }
}
