using Tolvo.UI;
namespace Tolvo.AgeGates.UI;

/// <summary>The gate screen's texts; a label is shown only while it has something to say.</summary>
public class AgeGateLabels : Component, IAgeGateLabels
{
    [Saved] private TUIText? _bottomTitleText;
    [Saved] private TUIText? _challengePromptText;
    [Saved] private TUIText? _detailedMessage;
    [Saved] private TUIText? _middleTitleText;
    [Saved] private TUIText? _titleText;
    [Saved] private TUIText? _topTitleText;
    [Saved] private TUIText? _userInputText;

    /// <summary>The title's text, for layouts that restyle it.</summary>
    public TUIText? TitleText => _titleText;

    /// <summary>The top title's text, whose colour the leaving note may take.</summary>
    public TUIText? TopTitleText => _topTitleText;

    /// <summary>The line under the gate, the leaving note.</summary>
    public string BottomTitle { get => Read(_bottomTitleText); set => Write(_bottomTitleText, value); }

    /// <summary>The question's prompt.</summary>
    public string ChallengePrompt { get => Read(_challengePromptText); set => Write(_challengePromptText, value); }

    /// <summary>The message shown in place of the title.</summary>
    public string DetailedMessage { get => Read(_detailedMessage); set => Write(_detailedMessage, value); }

    /// <summary>The line between the question's parts.</summary>
    public string MiddleTitle { get => Read(_middleTitleText); set => Write(_middleTitleText, value); }

    /// <summary>The question's title.</summary>
    public string Title { get => Read(_titleText); set => Write(_titleText, value); }

    /// <summary>The line above the question.</summary>
    public string TopTitle { get => Read(_topTitleText); set => Write(_topTitleText, value); }

    /// <summary>What was typed, or the result's message.</summary>
    public string UserInput { get => Read(_userInputText); set => Write(_userInputText, value); }

    private static string Read(TUIText? text) => text.Exists() ? text.GetValue() : "";

    private static void Write(TUIText? text, string? value)
    {
        if (!text.Exists())
        {
            return;
        }

        text.SceneObject.SetActive(!string.IsNullOrEmpty(value));
        text.SetValue(value);
    }
}
