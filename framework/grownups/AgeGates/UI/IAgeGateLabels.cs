namespace Tolvo.AgeGates.UI;

/// <summary>The texts of a gate screen; a label the screen lacks reads empty and ignores writes.</summary>
public interface IAgeGateLabels
{
    /// <summary>The line under the gate, the leaving note.</summary>
    string BottomTitle { get; set; }

    /// <summary>The question's prompt.</summary>
    string ChallengePrompt { get; set; }

    /// <summary>The message shown in place of the title.</summary>
    string DetailedMessage { get; set; }

    /// <summary>The line between the question's parts.</summary>
    string MiddleTitle { get; set; }

    /// <summary>The question's title.</summary>
    string Title { get; set; }

    /// <summary>The line above the question.</summary>
    string TopTitle { get; set; }

    /// <summary>What was typed, or the result's message.</summary>
    string UserInput { get; set; }
}
