/*
 * Checks the undo and redo history of an invoker by running commands that write the size of a
 * small box. xUnit creates a new instance of the class for each test, so a test starts with size 1
 * and an empty history. The box shows what executing and reverting did, while HasPrevious and
 * HasNext show what is left to undo or redo. Single commands are also tested without the invoker,
 * and a recording command shows what clearing disposes.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class CommandTests
{
    private readonly Box _box = new() { Size = 1 };
    private readonly CommandInvoker _invoker = new();

    [Fact]
    public void UndoAndRedoWalkTheHistory()
    {
        _invoker.Execute(SetSize(2));
        _invoker.Execute(SetSize(3));

        Assert.NotNull(_invoker.RevertPrevious());
        Assert.NotNull(_invoker.RevertPrevious());
        Assert.Equal((1, true, false), (_box.Size, _invoker.HasNext, _invoker.HasPrevious));

        // Redoing takes back the command undone last, so the size becomes 2 and the step to 3
        // still waits.
        _invoker.ExecuteNext();
        Assert.Equal((2, true, true), (_box.Size, _invoker.HasNext, _invoker.HasPrevious));

        // A new command discards what could be redone, here the step to 3, and its undo returns to
        // 2, the size it found.
        _invoker.Execute(SetSize(9));
        Assert.Equal((9, false), (_box.Size, _invoker.HasNext));
        _invoker.RevertPrevious();
        Assert.Equal(2, _box.Size);
    }

    [Fact]
    public void EmptyStacksGiveNothingAndChangeNothing()
    {
        Assert.Null(_invoker.RevertPrevious());
        Assert.Null(_invoker.ExecuteNext());
        Assert.Equal((1, false, false), (_box.Size, _invoker.HasNext, _invoker.HasPrevious));
        Assert.Equal("command", Assert.Throws<ArgumentNullException>(() => _invoker.Execute(null!)).ParamName);
    }

    [Fact]
    public void ACommandRemembersWhatItFoundAtItsLastExecution()
    {
        var command = SetSize(5);
        command.Execute();
        // Changed behind the command's back, so the second execution finds 7 and that replaces the
        // 1 remembered first.
        _box.Size = 7;
        command.Execute();

        command.Revert();

        Assert.Equal(7, _box.Size);
    }

    [Fact]
    public void ClearingDisposesEveryCommandHeld()
    {
        var disposed = new List<string>();
        _invoker.Execute(new Tracked("A", disposed));
        _invoker.Execute(new Tracked("B", disposed));
        _invoker.Execute(new Tracked("C", disposed));
        // Moves C to the redo side, so that clearing has commands to dispose on both sides.
        _invoker.RevertPrevious();

        _invoker.Clear();

        Assert.Equal(["C", "B", "A"], disposed);
        Assert.False(_invoker.HasNext || _invoker.HasPrevious);
    }

    [Fact]
    public void MissingPartsAreNamed()
    {
        Assert.Equal("receiver", Assert.Throws<ArgumentNullException>(() => new SetPrivateValueCommand<Box, int>(null!, 1, b => b.Size, (b, v) => b.Size = v)).ParamName);
        Assert.Equal("getter", Assert.Throws<ArgumentNullException>(() => new SetPrivateValueCommand<Box, int>(_box, 1, null!, (b, v) => b.Size = v)).ParamName);
        Assert.Equal("setter", Assert.Throws<ArgumentNullException>(() => new SetPrivateValueCommand<Box, int>(_box, 1, b => b.Size, null!)).ParamName);
    }

    private SetPrivateValueCommand<Box, int> SetSize(int size) => new(_box, size, box => box.Size, (box, value) => box.Size = value);

    private sealed class Box
    {
        public int Size { get; set; }
    }

    private sealed class Tracked(string name, List<string> disposed) : ICommand
    {
        public void Execute()
        {
        }

        public void Revert()
        {
        }

        public void Dispose() => disposed.Add(name);
    }
}
