namespace Tolvo.Core;

/// <summary>The coordinate plane that points are projected onto.</summary>
public enum PlaneType
{
    Xy = 0,
    Yz = 1,
    Xz = 2,
}
