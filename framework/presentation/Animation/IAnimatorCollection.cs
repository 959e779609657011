namespace Tolvo.Animation;

/// <summary>Animators that are set together, parameter by hash.</summary>
public interface IAnimatorCollection : IList<Animator>
{
    void ResetTrigger(int id);

    void SetBool(int id, bool value);

    void SetFloat(int id, float value);

    void SetInteger(int id, int value);

    void SetTrigger(int id);
}
