namespace Tolvo.Animation;

/// <summary>Animators that are set together, parameter by hash.</summary>
public interface IAnimatorCollection : IList<Animator>
{
    /// <summary>Resets the trigger of that parameter hash on every animator.</summary>
    void ResetTrigger(int id);

    /// <summary>Sets the boolean of that parameter hash on every animator.</summary>
    void SetBool(int id, bool value);

    /// <summary>Sets the float of that parameter hash on every animator.</summary>
    void SetFloat(int id, float value);

    /// <summary>Sets the whole number of that parameter hash on every animator.</summary>
    void SetInteger(int id, int value);

    /// <summary>Sets the trigger of that parameter hash on every animator.</summary>
    void SetTrigger(int id);
}
