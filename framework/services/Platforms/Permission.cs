namespace Tolvo.Platforms;

/// <summary>Something that the system lets the app do only after asking the user.</summary>
public sealed class Permission(string id)
{
    /// <summary>The permission's name, by which permissions are compared.</summary>
    public string ID { get; } = id ?? throw new ArgumentNullException(nameof(id));
}
