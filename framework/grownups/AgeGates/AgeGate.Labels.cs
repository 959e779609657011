using System.Globalization;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates;

// The texts the gate shows: its titles, prompt and detailed message, and the written digits on its keys.
public partial class AgeGate
{
    /// <summary>Gives each digit key the written digit of the current language.</summary>
    public static void Localize(AgeGateKeypad? keypad)
    {
        if (!keypad.Exists())
        {
            return;
        }

        for (var i = 0; i < keypad.ButtonDigitTexts.Count; i++)
        {
            if (keypad.ButtonDigitTexts[i] is { } text && text.Exists())
            {
                text.LocalizationKey = string.Format(CultureInfo.InvariantCulture, DigitKeyFormat, i);
            }
        }
    }

    /// <summary>Writes the question's prompt; null clears it.</summary>
    public void SetChallengePromptText(string? text) => WriteLabel(labels => labels.ChallengePrompt = text ?? "");

    /// <summary>Writes the gate's title; null clears it.</summary>
    public void SetTitleText(string? text) => WriteLabel(labels => labels.Title = text ?? "");

    /// <summary>Shows the detailed message with that text; null leaves it empty but shown.</summary>
    public void SetDetailedMessage(string? text)
    {
        _ageGateViewUI.OrNull()?.SetDetailedMessageActive(true);
        WriteLabel(labels => labels.DetailedMessage = text ?? "");
    }

    /// <summary>Writes the title above the question; null clears it.</summary>
    public void SetTopTitleText(string? text) => WriteLabel(labels => labels.TopTitle = text ?? "");

    /// <summary>Writes the title between the question's parts; null clears it.</summary>
    public void SetMiddleTitleText(string? text) => WriteLabel(labels => labels.MiddleTitle = text ?? "");

    private void WriteLabel(Action<IAgeGateLabels> write)
    {
        if (Labels is { } labels)
        {
            write(labels);
        }
    }
}
