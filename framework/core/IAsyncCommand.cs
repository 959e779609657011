namespace Tolvo.Core;

/// <summary>A command that finishes some time after it is asked to.</summary>
public interface IAsyncCommand : ICommand
{
    /// <summary>Raised with the command once its execution has completed.</summary>
    event Action<IAsyncCommand>? Executed;

    /// <summary>Raised with the command once its revert has completed.</summary>
    event Action<IAsyncCommand>? Reverted;
}
