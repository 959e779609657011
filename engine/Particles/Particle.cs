namespace Tolvo.Engine;

/// <summary>One speck of an emitter, in the emitter's own space. Angles are degrees.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;
    public Color Color;
    public Sprite Sprite;

    /// <summary>A number of its own in 0..1, which sets it apart in swaying and between two gradients.</summary>
    public float Character;
}
