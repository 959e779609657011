namespace Tolvo.Core;

/// <summary>A command that finishes some time after it is asked to.</summary>
public interface IAsyncCommand : ICommand
{
    event Action? Executed;

    event Action? Reverted;
}
