namespace Tolvo.Core;

/// <summary>A change that can be made and taken back.</summary>
public interface ICommand : IDisposable
{
    /// <summary>Makes the change.</summary>
    void Execute();

    /// <summary>Takes back what <see cref="Execute"/> did.</summary>
    void Revert();
}
