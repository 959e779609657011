using System.Reflection;

namespace Tolvo.Engine;

/// <summary>A field or property marked <see cref="SavedAttribute"/>.</summary>
public sealed class SavedMember
{
    private readonly FieldInfo? _field;

    internal SavedMember(MemberInfo info)
    {
        Info = info;
        _field = info as FieldInfo ?? (((PropertyInfo)info).CanWrite
            ? null
            : info.DeclaringType!.GetField($"<{info.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic));
        Type = _field?.FieldType ?? ((PropertyInfo)info).PropertyType;
        var bare = info.Name.StartsWith("m_", StringComparison.Ordinal) ? info.Name[2..] : info.Name.TrimStart('_');
        Key = char.ToLowerInvariant(bare[0]) + bare[1..];
    }

    public MemberInfo Info { get; }

    public Type Type { get; }

    /// <summary>What content calls the member: its name without prefix, in camel case.</summary>
    public string Key { get; }

    public object? Get(object target) => _field is null ? ((PropertyInfo)Info).GetValue(target) : _field.GetValue(target);

    public void Set(object target, object? value)
    {
        if (_field is null)
        {
            ((PropertyInfo)Info).SetValue(target, value);
        }
        else
        {
            _field.SetValue(target, value);
        }
    }
}
