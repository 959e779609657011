namespace Tolvo.Curves;

/// <summary>How the editing tools move a handle's partner: kept in line, or free.</summary>
public enum CurveType
{
    Smooth = 0,
    Broken = 1,
}
