namespace Tolvo.Animation;

/// <summary>Which position and angles of an object a tween moves.</summary>
public interface ITransformStrategy
{
    /// <summary>The position the tween moves.</summary>
    Vector3 GetPosition();

    /// <summary>In degrees.</summary>
    Vector3 GetEuler();

    /// <summary>Moves the object to the position.</summary>
    void SetPosition(Vector3 position);

    /// <summary>Turns the object to the angles, in degrees.</summary>
    void SetEuler(Vector3 euler);
}
