namespace Tolvo.Animation;

/// <summary>An animator parameter by name, keeping the hash that animators are asked with.</summary>
public sealed class AnimatorParameter : ISaveHooks
{
    [Saved] private string _name;
    [Saved] private int _hash;

    public AnimatorParameter() : this("")
    {
    }

    /// <exception cref="ArgumentNullException">No name is given.</exception>
    public AnimatorParameter(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        (_name, _hash) = (name, Animator.StringToHash(name));
    }

    public string Name
    {
        get => _name;
        set => (_name, _hash) = (value, Animator.StringToHash(value));
    }

    /// <exception cref="NullReferenceException">The parameter is absent.</exception>
    public static implicit operator int(AnimatorParameter parameter) => parameter?._hash ?? throw new NullReferenceException();

    public int ToInt32() => _hash;

    void ISaveHooks.BeforeStore() => _hash = Animator.StringToHash(_name);

    // The saved hash is used as loaded.
    void ISaveHooks.AfterRestore()
    {
    }
}
