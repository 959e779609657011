using Tolvo.Audio;
using Tolvo.Audio.Voiceovers;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Ratings;

/// <summary>The dialog screen of the rating prompts, which keeps the spoken lines quiet while a grown-up reads it.</summary>
public class RateThisAppView : DialogPromptView
{
    /// <summary>The flow action that opens a rating dialog.</summary>
    public const string FlowAction = "GO_TO_RATE_THIS_APP";

    private bool _voiceoversEnableOnPause;

    /// <summary>Pauses the spoken lines while the dialog shows, when they are on.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        _voiceoversEnableOnPause = AudioManager.Instance is { IsVOEnabled: true };
        if (_voiceoversEnableOnPause)
        {
            AudioManager.Instance!.PauseVOSFX();
            if (!VoiceoverManager.IsInstanceNull)
            {
                VoiceoverManager.Instance.Pause();
            }
        }
    }

    /// <summary>Lets the paused lines go on.</summary>
    public override void OnViewClosed()
    {
        ResumeVoiceovers();
        base.OnViewClosed();
    }

    // A screen that replaces every other takes the dialog away without closing it; the lines it paused go on all the same.
    /// <summary>Lets the paused lines go on when the dialog is taken away without closing.</summary>
    protected override void OnDestroy()
    {
        ResumeVoiceovers();
        base.OnDestroy();
    }

    private void ResumeVoiceovers()
    {
        if (!_voiceoversEnableOnPause)
        {
            return;
        }

        _voiceoversEnableOnPause = false;
        AudioManager.Instance?.ResumeVOSFX();
        if (!VoiceoverManager.IsInstanceNull)
        {
            VoiceoverManager.Instance.Resume();
        }
    }
}
