namespace Tolvo.Engine;

/// <summary>A named value of an animator controller that its states and transitions read.</summary>
public sealed class AnimatorControllerParameter
{
    /// <summary>The name animators and transitions know the parameter by.</summary>
    [Saved] public string Name { get; set; } = "";

    /// <summary>What the parameter holds; a value set as another type is ignored.</summary>
    [Saved] public AnimatorControllerParameterType Type { get; set; } = AnimatorControllerParameterType.Float;

    /// <summary>The value a float parameter starts at.</summary>
    [Saved] public float DefaultFloat { get; set; }

    /// <summary>The value an int parameter starts at.</summary>
    [Saved] public int DefaultInt { get; set; }

    /// <summary>The value a bool parameter starts at.</summary>
    [Saved] public bool DefaultBool { get; set; }

    /// <summary>The name's hash, by which animators hold the value.</summary>
    public int NameHash => Animator.StringToHash(Name);
}
