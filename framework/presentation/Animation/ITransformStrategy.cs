namespace Tolvo.Animation;

/// <summary>Which position and angles of an object a tween moves.</summary>
public interface ITransformStrategy
{
    Vector3 GetPosition();

    /// <summary>In degrees.</summary>
    Vector3 GetEuler();

    void SetPosition(Vector3 position);

    void SetEuler(Vector3 euler);
}
