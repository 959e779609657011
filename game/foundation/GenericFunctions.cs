using System.Collections;
using Tolvo.Achievements;
using Tolvo.Audio;
using Tolvo.Curves;
using Tolvo.Flow;
using Tolvo.Localization;
using Tolvo.UI.Views.Dialogs;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The game's static toolbox.</summary>
public static class GenericFunctions
{
    public const string ConfirmButtonKey = "CONFIRM_BUTTON_MSG";
    public const string ResetCompleteKey = "RESET_ALL_COMPLETE";
    public const string PlayedCountSuffix = "_Played_Count";

    private static readonly string[] ZibbetMovementLoops =
    [
        InGameZibbetMovementBehaviour.SFX_WALK_ID,
        InGameZibbetMovementBehaviour.SFX_RUN_ID,
        InGameZibbetMovementBehaviour.SFX_SUPER_RUN_ID,
    ];

    public enum eDeviceClass
    {
        LOW_END,
        MID_END,
        HIGH_END,
    }

    /// <summary>Every Zibbet, in the order of the character table: every child may play them all.</summary>
    public static List<eCharacter> GetUnlockedCharacters() => [.. GameConstants.CHARACTERS];

    /// <summary>A one-button message; without a confirm action, confirming closes the top screen.</summary>
    public static void ShowMessageBox(string message, bool isLocalized = false, Action? onConfirm = null, Action? onClose = null)
    {
        var dialog = new DialogBuilder { MessageText = message, IsLocalized = isLocalized };
        if (isLocalized)
        {
            dialog.ConfirmButtonText = ConfirmButtonKey;
        }
        else if (CoreServices.TryGet<ILocalizationService>(out var localization))
        {
            dialog.ConfirmButtonText = localization.GetText(ConfirmButtonKey);
        }

        dialog.Confirmed += onConfirm ?? TriggerCloseFlowAction;
        if (onClose is not null)
        {
            dialog.Closed += onClose;
        }

        dialog.ShowDialog();
    }

    public static void TriggerCloseFlowAction()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction("CLOSE");
        }
    }

    public static void GoToIntroVideo()
    {
        AudioManager.Instance?.StopMusic(false);
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction("GO_TO_INTRO");
        }
    }

    /// <summary>The settings screen's reset: progress, guidance and rewards start afresh; the chosen characters stay.</summary>
    public static void ResetGame()
    {
        QuestDefinition.ClearCurrentQuest(false);
        QuestManager.Instance.Reset();
        QuestGoalData.Instance.Reset();
        GameSceneVoiceoverEventHandler.Reset();
        MainMenuContext.Reset();
        CustomAchievementManager.Instance.Reset();
        AchievementManager.Instance.ResetAchievements();
        RewardRoomView.Reset();
        ResetPlayedMicrogameCount();
        ZibbetController.Reset();
        CustomSaveManager.Instance.ResetFTUX();
        ShowMessageBox(ResetCompleteKey, true, GoToIntroVideo, GoToIntroVideo);
    }

    /// <summary>Every device counts as high-end: the art is light enough for all of them.</summary>
    public static eDeviceClass GetDeviceClass() => eDeviceClass.HIGH_END;

    public static int GetPlayedCountForMicrogame(eMicrogame microgame) => SaveManager.Instance.Load(PlayedCountKey(microgame), 0);

    public static void IncrementPlayedCountForMicrogame(eMicrogame microgame) =>
        SaveManager.Instance.Save(PlayedCountKey(microgame), GetPlayedCountForMicrogame(microgame) + 1, allowICloud: true);

    public static void ResetPlayedMicrogameCount()
    {
        foreach (var microgame in Enum.GetValues<eMicrogame>())
        {
            SaveManager.Instance.Save(PlayedCountKey(microgame), 0, allowICloud: true);
        }
    }

    /// <summary>A hint is first-time guidance while its microgame has never been counted as played.</summary>
    public static void InitializeHint(
        eMicrogame microgame, HandHint? hint, Action? onStart = null, Action<Vector3>? onUpdate = null, Action? onDone = null) =>
        SetUpHint(hint, GetPlayedCountForMicrogame(microgame) == 0, onStart, onUpdate, onDone);

    public static void InitializeHint(
        string ftuxSaveKey, HandHint? hint, Action? onStart = null, Action<Vector3>? onUpdate = null, Action? onDone = null) =>
        SetUpHint(hint, hint is not null && SaveManager.Instance.Load(ftuxSaveKey, true), onStart, onUpdate, onDone);

    public static void InitializeHint(HandHint? hint, Action? onStart = null, Action<Vector3>? onUpdate = null, Action? onDone = null) =>
        SetUpHint(hint, false, onStart, onUpdate, onDone);

    /// <summary>Sets a path's four points from 2 or 3: the cubic form of the curve from the first to the last, bent towards the apex.</summary>
    /// <param name="apexHeight">With 2 points, how high above the start the apex stands over the middle.</param>
    public static void GenerateFourPointBezier(BezierPath bezier, IReadOnlyList<Vector3> nodes, float apexHeight = 0f, Space space = Space.Self)
    {
        if (nodes.Count is not (2 or 3))
        {
            return;
        }

        var offset = space == Space.World ? bezier.Transform.Position : Vector3.Zero;
        var start = nodes[0];
        var end = nodes[^1];
        var apex = nodes.Count == 3
            ? nodes[1]
            : new Vector3((start.X + end.X) / 2f, start.Y + apexHeight, (start.Z + end.Z) / 2f);
        bezier.Points = [start - offset, start + (apex - start) * (2f / 3f) - offset, end + (apex - end) * (2f / 3f) - offset, end - offset];
        bezier.UpdateLength();
    }

    /// <summary>The path in world space at steps of the ratio while below 1; empty without a whole curve.</summary>
    public static List<Vector3> SamplePath(BezierPath? path, float ratio)
    {
        if (!path.Exists() || path.Points.Count < BezierPath.MinPointCount || ratio <= 0f)
        {
            return [];
        }

        path.PreCalculatePoints();
        path.UpdateLength();
        List<Vector3> points = [];
        for (var step = 0; step * ratio < 1f; step++)
        {
            points.Add(path.GetPointOnPath(step * ratio, Space.World));
        }

        return points;
    }

    public static void AdjustColor(Renderer? renderer, Color originalColor, Color targetColor, float ratio)
    {
        if (renderer.Exists())
        {
            renderer.Material.Color = Color.Lerp(originalColor, targetColor, ratio);
        }
    }

    /// <summary>The list form, walked by index: a fade calls it every frame.</summary>
    public static void AdjustColor(IReadOnlyList<Renderer?> renderers, Color originalColor, Color targetColor, float ratio)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            AdjustColor(renderers[i], originalColor, targetColor, ratio);
        }
    }

    /// <summary>Moves a renderer's colour to the target over some seconds, then calls back.</summary>
    public static IEnumerator ColorSwap(Renderer? renderer, Color targetColor, float timeForSwap, Action? onColorSwapComplete = null)
    {
        if (!renderer.Exists())
        {
            yield break;
        }

        yield return Swap([renderer], renderer.Material.Color, targetColor, timeForSwap);
        onColorSwapComplete?.Invoke();
    }

    /// <summary>The list form: every renderer starts from the first existing one's colour.</summary>
    public static IEnumerator ColorSwap(IReadOnlyList<Renderer?> renderers, Color targetColor, float timeForSwap, Action? onColorSwapComplete = null)
    {
        yield return Swap(renderers, FirstColor(renderers), targetColor, timeForSwap);
        onColorSwapComplete?.Invoke();
    }

    /// <summary>Moves a renderer's alpha to the target over some seconds, keeping its red, green and blue.</summary>
    public static IEnumerator FadeRenderer(Renderer? renderer, float targetAlpha, float timeForFade, Action? onFadeComplete = null)
    {
        if (!renderer.Exists())
        {
            yield break;
        }

        var start = renderer.Material.Color;
        yield return Swap([renderer], start, start with { A = targetAlpha }, timeForFade);
        onFadeComplete?.Invoke();
    }

    /// <summary>The list form; an empty list ends at once without calling back.</summary>
    public static IEnumerator FadeRenderer(IReadOnlyList<Renderer?> renderers, float targetAlpha, float timeForFade, Action? onFadeComplete = null)
    {
        if (renderers.Count == 0)
        {
            yield break;
        }

        var start = FirstColor(renderers);
        yield return Swap(renderers, start, start with { A = targetAlpha }, timeForFade);
        onFadeComplete?.Invoke();
    }

    public static IEnumerator DelayedCallback(float delay, Action? callback)
    {
        yield return new WaitSeconds(delay);
        callback?.Invoke();
    }

    public static bool IsInPayoff() =>
        RunningShortPayoff is { IsInPayoff: true } || RunningPayoff is { IsInPayoff: true };

    /// <summary>Hands the callback to the payoff in progress; with none in progress it goes nowhere.</summary>
    public static void SetPayoffOnComplete(Action? onPayoffComplete)
    {
        if (RunningShortPayoff is { IsInPayoff: true } shortPayoff)
        {
            shortPayoff.OnPayoffComplete = onPayoffComplete;
        }
        else if (RunningPayoff is { IsInPayoff: true } payoff)
        {
            payoff.OnPayoffComplete = onPayoffComplete;
        }
    }

    public static void ResumePayoff()
    {
        if (RunningShortPayoff is { IsInPayoff: true } shortPayoff)
        {
            shortPayoff.ResumePayoff();
        }
        else if (RunningPayoff is { IsInPayoff: true } payoff)
        {
            payoff.ResumePayoff();
        }
    }

    public static Achievement? GetPayoffAchievement() =>
        RunningPayoff is { IsInPayoff: true } payoff ? payoff.CurrentAchievement : null;

    /// <summary>Stops the group's walking, running and sprinting loops, fading them out.</summary>
    public static void StopZibbetMovementSFXLoop()
    {
        if (AudioManager.Instance is not { } audio)
        {
            return;
        }

        foreach (var loop in ZibbetMovementLoops)
        {
            if (audio.IsLoopingSFXPlaying(loop))
            {
                audio.StopLoopingSFX(loop, fadeOut: true);
            }
        }
    }

    /// <summary>The debug runs' short payoff, asked first; neither is made by asking.</summary>
    private static NoRewardPayoffContext? RunningShortPayoff => NoRewardPayoffContext.IsInstanceNull ? null : NoRewardPayoffContext.Instance;

    private static CollectionQuestPayoffContext? RunningPayoff => CollectionQuestPayoffContext.IsInstanceNull ? null : CollectionQuestPayoffContext.Instance;

    private static string PlayedCountKey(eMicrogame microgame) => microgame.ToString().ToPascalCaseInvariant() + PlayedCountSuffix;

    private static void SetUpHint(HandHint? hint, bool isFirstTime, Action? onStart, Action<Vector3>? onUpdate, Action? onDone)
    {
        if (hint is null)
        {
            return;
        }

        hint.m_IsFTUX = isFirstTime;
        hint.m_OnStart = onStart;
        hint.m_OnUpdate = onUpdate;
        hint.m_OnDone = onDone;
    }

    private static Color FirstColor(IReadOnlyList<Renderer?> renderers) =>
        renderers.FirstOrDefault(renderer => renderer.Exists()) is { } first ? first.Material.Color : Color.White;

    /// <summary>One frame at ratio 0, then a step a frame until the ratio reaches 1; the target is then set exactly.</summary>
    private static IEnumerator Swap(IReadOnlyList<Renderer?> renderers, Color start, Color target, float time)
    {
        if (time > 0f && renderers.Count > 0)
        {
            AdjustColor(renderers, start, target, 0f);
            yield return null;
            for (var ratio = Time.Delta / time; ratio < 1f; ratio += Time.Delta / time)
            {
                AdjustColor(renderers, start, target, ratio);
                yield return null;
            }
        }

        foreach (var renderer in renderers)
        {
            if (renderer.Exists())
            {
                renderer.Material.Color = target;
            }
        }
    }
}
