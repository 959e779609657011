namespace Tolvo.Animation;

/// <summary>An animator parameter by name, keeping the hash that animators are asked with.</summary>
public sealed class AnimatorParameter : ISaveHooks
{
    [Saved] private string _name;
    [Saved] private int _hash;

    /// <summary>A parameter with the empty name, for content to fill in.</summary>
    public AnimatorParameter() : this("")
    {
    }

    /// <exception cref="ArgumentNullException">No name is given.</exception>
    public AnimatorParameter(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        (_name, _hash) = (name, Animator.StringToHash(name));
    }

    /// <summary>The parameter's name; setting it makes the hash anew.</summary>
    public string Name
    {
        get => _name;
        set => (_name, _hash) = (value, Animator.StringToHash(value));
    }

    /// <exception cref="NullReferenceException">The parameter is absent.</exception>
    public static implicit operator int(AnimatorParameter parameter) => parameter?._hash ?? throw new NullReferenceException();

    /// <summary>The hash that animators are asked with.</summary>
    public int ToInt32() => _hash;

    void ISaveHooks.BeforeStore() => _hash = Animator.StringToHash(_name);

    // The saved hash is used as loaded.
    void ISaveHooks.AfterRestore()
    {
    }

    /// <summary>Content writes a parameter as its name, which gives its hash; written in full, its hash is kept as written.</summary>
    private sealed class Converter : IValueConverter
    {
        public bool Converts(Type type) => type == typeof(AnimatorParameter);

        public object? Read(ContentNode node, Type type, ValueReader reader)
        {
            if (node is not ContentMap map)
            {
                return new AnimatorParameter(node.AsText());
            }

            var parameter = new AnimatorParameter(map["name"]?.AsText() ?? "");
            if (map["hash"] is { } hash)
            {
                parameter._hash = (int)reader.Read(hash, typeof(int))!;
            }

            return parameter;
        }
    }
}
