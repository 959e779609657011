namespace Tolvo.Core;

/// <summary>A change that can be made and taken back.</summary>
public interface ICommand : IDisposable
{
    void Execute();

    void Revert();
}
