namespace Tolvo.Engine;

/// <summary>A named value of an animator controller that its states and transitions read.</summary>
public sealed class AnimatorControllerParameter
{
    [Saved] public string Name { get; set; } = "";

    [Saved] public AnimatorControllerParameterType Type { get; set; } = AnimatorControllerParameterType.Float;

    [Saved] public float DefaultFloat { get; set; }

    [Saved] public int DefaultInt { get; set; }

    [Saved] public bool DefaultBool { get; set; }

    public int NameHash => Animator.StringToHash(Name);
}
