using Tolvo.Cameras;

namespace SundrelQuest;

/// <summary>
/// Mosswhisk's microgame: she talks to an animal friend in symbols that the child traces, three in a row, and the friend
/// then does what the obstacle needs.
/// </summary>
public class AnimalMicrogame : BaseMicrogame
{
    [Saved] public AnimalContext? AnimalContext { get; set; }

    [Saved] public AnimalState.AnimalStateID IntroState { get; set; } = AnimalState.AnimalStateID.INTRO;

    [Saved] public AnimalState.AnimalStateID OutroState { get; set; } = AnimalState.AnimalStateID.OUTRO;

    /// <summary>Whether the play stands in the middle of the screen, rather than where its template puts it.</summary>
    [Saved] public bool CentresOnScreen { get; set; } = true;

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        BeginMicrogame();
    }

    private void BeginMicrogame()
    {
        CentreOnScreen();
        ShowOverlay(Transform.Position.Z, null, OverlayController.eType.DIM_BACKGROUND);
        StartMicrogameTimer();
        if (AnimalContext.OrNull() is not { } context)
        {
            Detolvo.LogError($"The animal microgame {Name} has no context to play; it ends at once.");
            EndMicrogame();
            return;
        }

        if (context.GetState(nameof(AnimalState.AnimalStateID.PAYOFF)) is AnimalPayoffState payoff)
        {
            payoff.OnPayoffBegin = OnPayoffStarted;
        }

        if (context.GetState(OutroState.ToString()) is { } outro)
        {
            outro.OnStateDone += EndMicrogame;
        }

        context.SetCurrentState(IntroState.ToString());
    }

    /// <summary>The clock counts until the last symbol is traced; the answers after it are free.</summary>
    private void OnPayoffStarted()
    {
        if (AnimalContext.OrNull()?.SymbolController.OrNull() is { NumLoadedSymbols: >= AnimalContext.SYMBOLS_TO_COMPLETE })
        {
            StopMicrogameTimer();
        }
    }

    /// <summary>The panels and the symbol are laid out about the middle of the view, wherever the obstacle stands.</summary>
    private void CentreOnScreen()
    {
        if (CentresOnScreen && CameraManager.Instance.MainCamera is { } camera)
        {
            var middle = camera.Transform.Position;
            Transform.Position = new Vector3(middle.X, middle.Y, Transform.Position.Z);
        }
    }
}
