namespace Tolvo.Core;

/// <summary>Runs commands and keeps what can be undone and redone.</summary>
public interface ICommandInvoker
{
    /// <summary>Whether there is an undone command to redo.</summary>
    bool HasNext { get; }

    /// <summary>Whether there is a command to undo.</summary>
    bool HasPrevious { get; }

    /// <summary>Forgets and disposes every command held.</summary>
    void Clear();

    /// <summary>Runs the command and keeps it for undoing; what could have been redone is forgotten.</summary>
    void Execute(ICommand command);

    /// <summary>Redoes the last command undone and returns it; null when there is none.</summary>
    ICommand? ExecuteNext();

    /// <summary>Undoes the last command run and returns it; null when there is none.</summary>
    ICommand? RevertPrevious();
}
