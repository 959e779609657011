namespace Tolvo.Platforms;

/// <summary>Something that the system lets the app do only after asking the user.</summary>
public sealed class Permission(string id)
{
    public string ID { get; } = id ?? throw new ArgumentNullException(nameof(id));
}
