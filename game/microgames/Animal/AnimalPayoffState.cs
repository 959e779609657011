/*
 * With a context, the steps run through callbacks: OnBegin starts the flight and Mosswhisk's talk
 * together, the animal answers when she has done, and EndPayoff then sets IsDone.
 */
namespace SundrelQuest;

/// <summary>The traced symbol flies to its place in the row; Mosswhisk says it and the animal answers.</summary>
public class AnimalPayoffState : AnimalState
{
    [Saved] public float AnimationTime { get; set; } = 0.5f;

    public Action? OnPayoffBegin { get; set; }

    protected override AnimalStateID NextState => AnimalStateID.LOAD;

    public override void OnBegin()
    {
        base.OnBegin();
        OnPayoffBegin?.Invoke();
        if (AnimalContext is not { } context)
        {
            IsDone = true;
            return;
        }

        var symbols = context.SymbolController.OrNull();
        var symbol = symbols?.CurrentSymbol;
        // The count includes the symbol just traced, so with 1 loaded it rests at anchor 0.
        // Without a controller the index is -1 and nothing flies, but the talk still runs.
        var index = (symbols?.NumLoadedSymbols ?? 0) - 1;
        var anchor = index >= 0 && index < context.SymbolAnchors.Count ? context.SymbolAnchors[index].OrNull() : null;
        if (symbol is not null && anchor is not null)
        {
            symbol.Transform.ScaleTo(anchor.WorldScale, AnimationTime).Eased(Ease.InOutQuad);
            symbol.Transform.MoveTo(anchor.Position, AnimationTime).Eased(Ease.InOutQuad);
            symbol.ActiveSymbol?.TransitionLargeToSmall(AnimationTime);
        }

        context.MosswhiskTalk(() => context.AnimalResponse(() => EndPayoff(symbol, anchor)));
    }

    private void EndPayoff(AnimalSymbol? symbol, Transform? anchor)
    {
        IsDone = true;
        // Either may have been destroyed during the talks.
        if (symbol.Exists() && anchor.Exists())
        {
            symbol.Transform.SetParent(anchor, keepWorldPose: true);
        }
    }
}
