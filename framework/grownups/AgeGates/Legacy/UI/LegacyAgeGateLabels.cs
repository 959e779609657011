using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Legacy.UI;

/// <summary>The texts of an older screen; it has no top, middle or bottom titles.</summary>
public class LegacyAgeGateLabels : Component, IAgeGateLabels
{
    [Saved] private WorldText? _challengePromptText;
    [Saved] private WorldText? _titleText;
    [Saved] private WorldText? _userInputText;
    [Saved] private WorldText? _detailedMessage;

    public WorldText? ChallengePromptText
    {
        get => _challengePromptText;
        set => _challengePromptText = value;
    }

    public WorldText? TitleText
    {
        get => _titleText;
        set => _titleText = value;
    }

    public WorldText? UserInputText
    {
        get => _userInputText;
        set => _userInputText = value;
    }

    public string ChallengePrompt { get => Read(_challengePromptText); set => Write(_challengePromptText, value); }

    public string Title { get => Read(_titleText); set => Write(_titleText, value); }

    public string UserInput { get => Read(_userInputText); set => Write(_userInputText, value); }

    public string DetailedMessage { get => Read(_detailedMessage); set => Write(_detailedMessage, value); }

    public string TopTitle { get => ""; set { } }

    public string MiddleTitle { get => ""; set { } }

    public string BottomTitle { get => ""; set { } }

    private static string Read(WorldText? text) => text.Exists() ? text.Text ?? "" : "";

    private static void Write(WorldText? text, string? value)
    {
        if (text.Exists())
        {
            text.SceneObject.SetActive(!string.IsNullOrEmpty(value));
            text.Text = value ?? "";
        }
    }
}
