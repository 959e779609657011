namespace Tolvo.Engine;

/// <summary>A component that cuts what is drawn below its object to its rectangle.</summary>
public interface IClipper
{
    /// <summary>Whether it cuts now; one switched off lets everything show.</summary>
    bool IsClipping { get; }
}
