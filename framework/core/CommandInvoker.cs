namespace Tolvo.Core;

/// <summary>Undo and redo over two stacks. It owns the commands that it holds.</summary>
public sealed class CommandInvoker : ICommandInvoker
{
    private readonly Stack<ICommand> _next = new();
    private readonly Stack<ICommand> _previous = new();

    /// <summary>Whether there is an undone command that <see cref="ExecuteNext"/> can redo.</summary>
    public bool HasNext => _next.Count > 0;

    /// <summary>Whether there is a command that <see cref="RevertPrevious"/> can undo.</summary>
    public bool HasPrevious => _previous.Count > 0;

    /// <summary>Runs the command; what could have been redone is forgotten.</summary>
    public void Execute(ICommand command)
    {
        ArgumentNullException.ThrowIfNull(command);
        command.Execute();
        _previous.Push(command);
        _next.Clear();
    }

    /// <summary>Undoes the last command run; null when there is none.</summary>
    public ICommand? RevertPrevious() => Move(_previous, _next, command => command.Revert());

    /// <summary>Redoes the last command undone; null when there is none.</summary>
    public ICommand? ExecuteNext() => Move(_next, _previous, command => command.Execute());

    /// <summary>Disposes every command held, those that could be redone first.</summary>
    public void Clear()
    {
        foreach (var stack in (Stack<ICommand>[])[_next, _previous])
        {
            while (stack.TryPop(out var command))
            {
                command.Dispose();
            }
        }
    }

    private static ICommand? Move(Stack<ICommand> from, Stack<ICommand> to, Action<ICommand> run)
    {
        if (!from.TryPop(out var command))
        {
            return null;
        }

        run(command);
        to.Push(command);
        return command;
    }
}
