using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Legacy.UI;

/// <summary>The texts of an older screen; it has no top, middle or bottom titles.</summary>
public class LegacyAgeGateLabels : Component, IAgeGateLabels
{
    [Saved] private WorldText? _challengePromptText;
    [Saved] private WorldText? _titleText;
    [Saved] private WorldText? _userInputText;
    [Saved] private WorldText? _detailedMessage;

    /// <summary>The text that shows the question's prompt.</summary>
    public WorldText? ChallengePromptText
    {
        get => _challengePromptText;
        set => _challengePromptText = value;
    }

    /// <summary>The text that shows the title.</summary>
    public WorldText? TitleText
    {
        get => _titleText;
        set => _titleText = value;
    }

    /// <summary>The text that shows what was typed.</summary>
    public WorldText? UserInputText
    {
        get => _userInputText;
        set => _userInputText = value;
    }

    /// <summary>The prompt; an empty one hides its text.</summary>
    public string ChallengePrompt { get => Read(_challengePromptText); set => Write(_challengePromptText, value); }

    /// <summary>The title; an empty one hides its text.</summary>
    public string Title { get => Read(_titleText); set => Write(_titleText, value); }

    /// <summary>What was typed; an empty input hides its text.</summary>
    public string UserInput { get => Read(_userInputText); set => Write(_userInputText, value); }

    /// <summary>The detailed message; an empty one hides its text.</summary>
    public string DetailedMessage { get => Read(_detailedMessage); set => Write(_detailedMessage, value); }

    /// <summary>Always empty; writing it does nothing.</summary>
    public string TopTitle { get => ""; set { } }

    /// <summary>Always empty; writing it does nothing.</summary>
    public string MiddleTitle { get => ""; set { } }

    /// <summary>Always empty; writing it does nothing.</summary>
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
