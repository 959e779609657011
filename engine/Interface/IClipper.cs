namespace Tolvo.Engine;

/// <summary>A component that cuts what is drawn below its object to its rectangle.</summary>
public interface IClipper
{
    bool IsClipping { get; }
}
