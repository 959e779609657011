/*
 * Keeps the play button in step with the number of seated characters and starts the quest when it
 * fires. Changes to the selection end in UpdatePlayButtonState, which shows or hides the button
 * through RotateButton. The turn is a tween found by the name FLIP_TWEEN, the fade a routine held
 * in m_FadeRoutine, and the end of the fade, not of the turn, runs the stored callback.
 * PlayButtonFired, subscribed in OnCreate, leads to PlayGame, directly or when the launch line
 * ends.
 */
using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.Flow;
using Tolvo.TouchInput;

namespace SundrelQuest;

/// <summary>The play button: turned into view once the group is whole, out of it when not, and the start of the quest.</summary>
public partial class MainMenuSelectionController
{
    private void UpdatePlayButtonState()
    {
        if (QuestDefinition.CurrentQuest is not { } quest)
        {
            return;
        }

        if (m_SelectedCharacters.Count == quest.RequiredZibbetCount)
        {
            ShowPlayButton();
        }
        else
        {
            HidePlayButton();
        }
    }

    private void ShowPlayButton()
    {
        if (m_PlayButton is not { } button || !button.Exists() || button.IsEnabled)
        {
            return;
        }

        // The selection is full here, so this sends the press-play line at once instead of waiting
        // out the idle time; the end of that line restarts the timer.
        OnIdleTimerComplete();
        button.SetEnabled(true);
        m_PlaybuttonGlimmerParticle.OrNull()?.Play();
        RotateButton(true, null);
    }

    private void HidePlayButton()
    {
        if (m_PlayButton is not { } button || !button.Exists())
        {
            return;
        }

        button.CancelButton();
        if (button.IsEnabled)
        {
            button.SetEnabled(false);
            m_PlaybuttonGlimmerParticle.OrNull()?.Stop();
            RotateButton(false, null);
        }
    }

    /// <summary>Flips the play button in or out with a whole turn while it fades.</summary>
    private void RotateButton(bool show, Action? onComplete)
    {
        // Resets to the opposite look, so a show starts at alpha 0 and a hide at alpha 1. It comes
        // before the new callback is stored, since stopping a running fade fires the old one.
        StopTweenAndReset(!show);
        m_RotatePlayButtonCallback = onComplete;
        if (m_PlayButton is not { } button)
        {
            return;
        }

        button.Transform.TurnBy(new Vector3(0f, 0f, show ? -360f : 360f), FLIP_TIME).Eased(Ease.InOutBack).Named(FLIP_TWEEN);
        if (PlayButtonRenderer is { } renderer)
        {
            m_FadeRoutine = this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderer, show ? 1f : 0f, FADE_TIME, OnRotateComplete));
        }
        else
        {
            OnRotateComplete();
        }
    }

    private void StopTweenAndReset(bool show)
    {
        Tweens.Kill(FLIP_TWEEN);
        if (m_FadeRoutine is { } running)
        {
            m_FadeRoutine = null;
            running.Stop();
            OnRotateComplete();
        }

        if (m_PlayButton.Exists())
        {
            // Without this, a flip stopped at -200 degrees would leave the next whole turn ending
            // 200 degrees askew.
            m_PlayButton.Transform.LocalEulerAngles = Vector3.Zero;
        }

        SetPlayButtonAlpha(show ? 1f : 0f);
    }

    private void OnRotateComplete()
    {
        m_FadeRoutine = null;
        var callback = m_RotatePlayButtonCallback;
        // Cleared before the call, so a callback that starts another rotation keeps the one it
        // stores.
        m_RotatePlayButtonCallback = null;
        callback?.Invoke();
    }

    private Renderer? PlayButtonRenderer => m_PlayButton.OrNull()?.GetComponentInChildren<Renderer>(includeInactive: true);

    private void SetPlayButtonAlpha(float alpha)
    {
        if (PlayButtonRenderer is { } renderer)
        {
            renderer.Material.Color = Color.White with { A = alpha };
        }
    }
    /// <summary>The road to the quest: touches off, the group set, telemetry, the launch line, then the level.</summary>
    private void PlayButtonFired()
    {
        m_IdleTimer.Stop();
        TouchManager.Instance.IsHandlingTouches = false;
        VoiceoverManager.Instance.Stop();
        // The quest gets a copy of the list, so clearing the selection later leaves the group as
        // it was picked.
        QuestDefinition.SetQuestZibbets([.. m_SelectedCharacters], false, null);
        HandleQuestStartTelemetry();
        QuestLaunched?.Invoke();
        // Only an explicit false skips the launch line.
        if (AudioManager.Instance?.IsVOEnabled != false)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_QUEST_LAUNCH, onEnd: _ => PlayGame()));
        }
        else
        {
            PlayGame();
        }

        HidePlayButton();
    }

    private void HandleQuestStartTelemetry()
    {
        if (QuestDefinition.CurrentQuest is not { } quest)
        {
            return;
        }

        Telemetry.Quest_Minigame_Started(QuestDefinition.QuestRewardTelemetryString, quest.RequiredZibbetCount);
        Telemetry.Location_PlayButton_Tapped();
        foreach (var character in m_SelectedCharacters)
        {
            Telemetry.Location_Character_Selected(character);
        }
    }

    private static void PlayGame()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(PLAY_ACTION);
        }
    }
}
