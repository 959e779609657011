/*
 * Hands the current symbol to the stroke controller, then waits: IsDone is set when the symbol
 * controller raises OnSymbolComplete.
 */
namespace SundrelQuest;

/// <summary>The child traces the symbol put out; the state ends when the stroke checking says it is traced.</summary>
public class AnimalSymbolState : AnimalState
{
    protected override AnimalStateID NextState => AnimalStateID.PAYOFF;

    public override void OnBegin()
    {
        base.OnBegin();
        if (AnimalContext is not { SymbolController: { } symbols } context)
        {
            return;
        }

        // Wipes what is left of the previous symbol's stroke before touches are let in on this
        // one.
        context.StrokeController.OrNull()?.Initialize(symbols.CurrentSymbol);
        symbols.OnSymbolComplete += OnSymbolComplete;
        symbols.CurrentSymbol?.ActiveSymbol?.EnableTouchableComponents(true);
    }

    public override void OnEnd()
    {
        if (AnimalContext?.SymbolController.OrNull() is { } symbols)
        {
            // Needed when the state ends before the symbol is complete; after a completion the
            // handler is already gone, and removing it again does nothing.
            symbols.OnSymbolComplete -= OnSymbolComplete;
        }

        base.OnEnd();
    }

    public virtual void OnSymbolComplete()
    {
        AnimalContext?.SymbolController.OrNull()?.CurrentSymbol?.ActiveSymbol?.EnableTouchableComponents(false);
        if (AnimalContext?.SymbolController.OrNull() is { } symbols)
        {
            symbols.OnSymbolComplete -= OnSymbolComplete;
        }

        IsDone = true;
    }
}
