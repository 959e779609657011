namespace Tolvo.Engine;

/// <summary>A layer's state at one moment. A hash of 0 means no state; the normalized time grows past 1 as it repeats.</summary>
public readonly record struct AnimatorStateInfo(int FullPathHash, int ShortNameHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>Whether the state has that name, bare or with its layer's name in front.</summary>
    public bool IsName(string name) => Animator.StringToHash(name) is var hash && (hash == ShortNameHash || hash == FullPathHash);
}
