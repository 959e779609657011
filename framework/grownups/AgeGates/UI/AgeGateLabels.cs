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

    public TUIText? TitleText => _titleText;

    public TUIText? TopTitleText => _topTitleText;

    public string BottomTitle { get => Read(_bottomTitleText); set => Write(_bottomTitleText, value); }

    public string ChallengePrompt { get => Read(_challengePromptText); set => Write(_challengePromptText, value); }

    public string DetailedMessage { get => Read(_detailedMessage); set => Write(_detailedMessage, value); }

    public string MiddleTitle { get => Read(_middleTitleText); set => Write(_middleTitleText, value); }

    public string Title { get => Read(_titleText); set => Write(_titleText, value); }

    public string TopTitle { get => Read(_topTitleText); set => Write(_topTitleText, value); }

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
