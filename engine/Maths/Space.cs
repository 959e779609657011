namespace Tolvo.Engine;

/// <summary>Whose coordinates a point is given in: the world's or an object's own.</summary>
public enum Space
{
    /// <summary>The world's coordinates.</summary>
    World,
    /// <summary>The object's own coordinates.</summary>
    Self,
}
