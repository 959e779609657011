using Tolvo.Audio;
using Tolvo.Content;

namespace SundrelQuest;

/// <summary>Brings out the symbols of one play, none twice, and hears from the stroke checking when one has been traced.</summary>
public class SymbolController : SubjectObserver, IReadsAhead
{
    private readonly List<string> m_UsedSymbols = [];
    private AnimalSymbol? m_CurrentSymbol;

    public Action? OnSymbolComplete { get; set; }

    /// <summary>Where a new symbol is put to be traced.</summary>
    [Saved] public Transform? SymbolAnchor { get; set; }

    [Saved] public StrokeController? StrokeController { get; set; }

    /// <summary>The sound of each traced symbol, in the order they come.</summary>
    [Saved] public List<AudioClip> PatternBubbleSFX { get; set; } = [];

    /// <summary>Lists the symbols there are.</summary>
    [Saved] public Loader? SymbolLoader { get; set; }

    public AnimalSymbol? CurrentSymbol => m_CurrentSymbol.OrNull();

    public int NumLoadedSymbols { get; private set; }

    public IReadOnlyList<string> UsedSymbols => m_UsedSymbols;

    /// <summary>
    /// Reads every symbol's template, and what their parts read as a copy is made, such as the checkpoints' template: the
    /// first symbol comes as the screen arrives, and reading it then took a few milliseconds of that frame.
    /// </summary>
    public void ReadAhead()
    {
        foreach (var template in SymbolLoader.OrNull()?.Templates().OfType<SceneObject>() ?? [])
        {
            template.ReadPartsAhead();
        }
    }

    /// <summary>Puts out a symbol not yet used in this play, picked at random, with its tracing switched off.</summary>
    public void LoadNextSymbol()
    {
        var keys = SymbolLoader.OrNull()?.AssetPathList.Select(pair => pair.Key).ToList() ?? [];
        if (m_UsedSymbols.Count >= keys.Count)
        {
            Detolvo.LogError("No more symbols to load");
            return;
        }

        var index = Rng.Range(0, keys.Count);
        while (m_UsedSymbols.Contains(keys[index]))
        {
            index = (index + 1) % keys.Count;
        }

        m_UsedSymbols.Add(keys[index]);
        var copy = SymbolLoader!.LoadAndAssignAssetAsChildren(keys[index], SymbolAnchor);
        m_CurrentSymbol = copy?.GetComponent<AnimalSymbol>();
        if (copy is not null)
        {
            copy.SetActive(true);
            copy.Transform.SetParent(SymbolAnchor);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalScale = Vector3.One;
        }

        CurrentSymbol?.ActiveSymbol?.EnableTouchableComponents(false);
        NumLoadedSymbols++;
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (args is not StrokeController.eStrokeState.SYMBOL_SUCCESS)
        {
            return;
        }

        if (NumLoadedSymbols > 0 && PatternBubbleSFX.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(PatternBubbleSFX[Math.Min(NumLoadedSymbols - 1, PatternBubbleSFX.Count - 1)]);
        }

        OnSymbolComplete?.Invoke();
    }
}
