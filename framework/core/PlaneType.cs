namespace Tolvo.Core;

/// <summary>The coordinate plane that points are projected onto.</summary>
public enum PlaneType
{
    /// <summary>The plane of x and y, which drops z.</summary>
    Xy = 0,

    /// <summary>The plane of y and z, which drops x.</summary>
    Yz = 1,

    /// <summary>The plane of x and z, which drops y.</summary>
    Xz = 2,
}
