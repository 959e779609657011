using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>A question with one right input, tried once as many keys as the answer has are typed.</summary>
public abstract class KeyedChallenge(AgeGateViewUi? ui) : AgeGateChallenge(ui), IAnswerableChallenge
{
    /// <summary>The right input; null or empty while there is none, when nothing is tried.</summary>
    public string? Answer { get; protected set; }

    /// <summary>Whether an input is tried only at the answer's length; a tapped picture is tried whatever its name.</summary>
    protected virtual bool TriesAtAnswerLength => true;

    /// <summary>Whether the input is exactly the answer.</summary>
    public override bool IsValidResponse(string input) => input == Answer;

    /// <summary>Tries the input once it is as long as the answer, or at once for a tapped picture.</summary>
    public override void Attempt(string input, Action<AgeGateChallengeResponse>? onResponse)
    {
        if (!string.IsNullOrEmpty(Answer) && !string.IsNullOrEmpty(input) && (!TriesAtAnswerLength || input.Length == Answer.Length))
        {
            base.Attempt(input, onResponse);
        }
    }

    /// <summary>Leaves the screen as it is.</summary>
    public override void EnableUI()
    {
    }

    /// <summary>Leaves the screen as it is.</summary>
    public override void DisableUI()
    {
    }

    /// <summary>Stretches the card's background over the middle of the screen, to hold a keypad of pictures.</summary>
    protected void TallenBackgroundForPictureKeys()
    {
        if (UI?.Background is { } background && background.Exists())
        {
            background.AnchorMin = new Vector2(background.AnchorMin.X, 0.16f);
            background.AnchorMax = new Vector2(background.AnchorMax.X, 0.84f);
        }
    }

    /// <summary>Hides the number entry and its prompt while a keypad of pictures shows, or shows them again.</summary>
    protected void SetPictureKeysActive(bool active)
    {
        if (UI is not { } ui)
        {
            return;
        }

        AgeGateViewUi.SetActive(ui.ChallengePromptText, !active);
        AgeGateViewUi.SetActive(ui.UserInputField, !active);
        AgeGateViewUi.SetActive(ui.KeypadNumbers, !active);
        AgeGateViewUi.SetActive(ui.InputLayout, !active);
        if (ui.TopSectionBackground.Exists())
        {
            ui.TopSectionBackground.Enabled = !active;
        }
    }
}
