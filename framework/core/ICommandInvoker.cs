namespace Tolvo.Core;

/// <summary>Runs commands and keeps what can be undone and redone.</summary>
public interface ICommandInvoker
{
    bool HasNext { get; }

    bool HasPrevious { get; }

    void Clear();

    void Execute(ICommand command);

    ICommand? ExecuteNext();

    ICommand? RevertPrevious();
}
