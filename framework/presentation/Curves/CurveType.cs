namespace Tolvo.Curves;

/// <summary>How the editing tools move a handle's partner: kept in line, or free.</summary>
public enum CurveType
{
    /// <summary>The partner handle is kept in line, so the curve bends smoothly through the anchor.</summary>
    Smooth = 0,

    /// <summary>Each handle moves alone, leaving a corner at the anchor.</summary>
    Broken = 1,
}
