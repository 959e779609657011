using Tolvo.AgeGates.Legacy.UI;
using Tolvo.UI;

namespace Tolvo.AgeGates.Legacy.Views;

/// <summary>An older gate screen with a number pad of touch buttons, a code text and an input text.</summary>
public abstract class NumberAgeGateView : AgeGateView
{
    [Saved] public WorldText? CodeText { get; set; }

    [Saved] public WorldText? InputText { get; set; }

    /// <summary>The digit keys, each with its digit as its button id.</summary>
    [Saved] public UIButton?[] NumberPadButtons { get; set; } = [];

    [Saved] public bool AddSpaceAfterInput { get; set; }

    protected override void OnCreate()
    {
        SceneObject.AddComponent<LegacyAgeGateKeypad>().SetButtons(NumberPadButtons);
        var labels = SceneObject.AddComponent<LegacyAgeGateLabels>();
        (labels.ChallengePromptText, labels.UserInputText) = (CodeText, InputText);
        base.OnCreate();
    }
}
