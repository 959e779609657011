using Tolvo.AgeGates.Legacy.UI;
using Tolvo.UI;

namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>An older gate screen with a number pad of touch buttons, a code text and an input text.</summary>
public abstract class NumberAgeGateView : AgeGateView
{
    /// <summary>The text that shows the question's prompt.</summary>
    [Saved] public WorldText? CodeText { get; set; }

    /// <summary>The text that shows what was typed.</summary>
    [Saved] public WorldText? InputText { get; set; }

    /// <summary>The digit keys, each with its digit as its button id.</summary>
    [Saved] public UIButton?[] NumberPadButtons { get; set; } = [];

    /// <summary>Kept from older screens; nothing reads it.</summary>
    [Saved] public bool AddSpaceAfterInput { get; set; }

    /// <summary>Adapts the number pad and the two texts for the gate before the screen sets itself up.</summary>
    protected override void OnCreate()
    {
        SceneObject.AddComponent<LegacyAgeGateKeypad>().SetButtons(NumberPadButtons);
        var labels = SceneObject.AddComponent<LegacyAgeGateLabels>();
        (labels.ChallengePromptText, labels.UserInputText) = (CodeText, InputText);
        base.OnCreate();
    }
}
