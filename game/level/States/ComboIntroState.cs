/*
 * Moves an obstacle on to NextMicrogame and waits until its character is in place. OnBegin selects
 * the microgame, then walks the current character over when both microgames share it and a new
 * place is set, or else calls SwapZibbets. In this class each way, even without a context, leads
 * to OnZibbetSwapComplete, which ends the state; subclasses override these hooks to fit flights,
 * delays or clips in between.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The step between two microgames of one obstacle: it selects the next one and hands the obstacle to its owner.</summary>
public class ComboIntroState : ObstacleIntroState
{
    [Saved] public eMicrogame NextMicrogame { get; set; }

    /// <summary>Where the character stands for the next microgame, when it moves.</summary>
    [Saved] public Transform? NewZibbetTransform { get; set; }

    public override void OnBegin()
    {
        base.OnBegin();
        if (ObstacleContext is not { } context)
        {
            OnZibbetSwapComplete();
            return;
        }

        if (NewZibbetTransform.Exists() && context.ZibbetTransform.Exists())
        {
            context.ZibbetTransform.Position = NewZibbetTransform.Position;
        }

        // Read before the selection, so that the check below compares the outgoing microgame's
        // character with the next one's.
        var previous = context.CurrentMicrogame;
        context.SelectMicrogame(NextMicrogame);
        if (NewZibbetTransform.Exists() && MICROGAME_TO_CHARACTER[previous] == MICROGAME_TO_CHARACTER[NextMicrogame] && context.CurrentZibbet is { } zibbet)
        {
            FaceTowards(zibbet, NewZibbetTransform.Position.X);
            zibbet.MoveToPosition(NewZibbetTransform.Position, OnZibbetSwapComplete, isLocal: false);
            return;
        }

        SwapZibbets();
    }

    protected virtual void SwapZibbets()
    {
        if (ObstacleContext is ComboObstacleContext combo)
        {
            combo.SwapZibbets(NextMicrogame, OnZibbetSwapComplete);
        }
        else
        {
            OnNonComboObstacleBegin();
        }
    }

    protected virtual void OnNonComboObstacleBegin() => OnZibbetSwapComplete();

    protected virtual void OnZibbetSwapComplete() => IsDone = true;

    private static void FaceTowards(Zibbet zibbet, float x)
    {
        var scale = zibbet.Transform.LocalScale;
        var here = zibbet.Transform.Position.X;
        // A positive X scale faces right: at x 300 with scale 1, a target at 100 flips it to -1,
        // while an equal x changes nothing.
        if ((x < here && scale.X > 0f) || (x > here && scale.X < 0f))
        {
            zibbet.Transform.LocalScale = scale with { X = -scale.X };
        }
    }
}
