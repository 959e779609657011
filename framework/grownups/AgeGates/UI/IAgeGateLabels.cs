namespace Tolvo.AgeGates.UI;

/// <summary>The texts of a gate screen; a label the screen lacks reads empty and ignores writes.</summary>
public interface IAgeGateLabels
{
    string BottomTitle { get; set; }

    string ChallengePrompt { get; set; }

    string DetailedMessage { get; set; }

    string MiddleTitle { get; set; }

    string Title { get; set; }

    string TopTitle { get; set; }

    string UserInput { get; set; }
}
