namespace Tolvo.Engine;

/// <summary>Whose coordinates a point is given in: the world's or an object's own.</summary>
public enum Space
{
    World,
    Self,
}
