namespace SundrelQuest;

/// <summary>Puts out the next symbol, or, with all of them traced, moves on to the end.</summary>
public class AnimalLoadState : AnimalState
{
    protected override AnimalStateID NextState => AnimalStateID.SYMBOL;

    public override void OnBegin()
    {
        base.OnBegin();
        if (AnimalContext?.SymbolController.OrNull() is { } symbols)
        {
            if (symbols.NumLoadedSymbols >= AnimalContext.SYMBOLS_TO_COMPLETE)
            {
                NextStateID = nameof(AnimalStateID.OUTRO);
            }
            else
            {
                symbols.LoadNextSymbol();
            }
        }

        IsDone = true;
    }
}
