using Tolvo.AgeGates.UI;
namespace Tolvo.AgeGates.Challenges;

/// <summary>The grown-up types the access code the build was given; a build given none accepts nothing.</summary>
public class AccessCodeChallenge(AgeGateViewUi? ui) : KeyedChallenge(ui)
{
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public const string Name = "AccessCode";
    /// <summary>The title shown over the code's entry.</summary>
    public const string TitleText = "Please Enter Access Code";

    /// <summary>How many digits the code has; 5 by default.</summary>
    public int Length { get; set; } = 5;

    /// <summary>Takes the build's code as the answer and allows no second try.</summary>
    public override void Reset()
    {
        Answer = AccessCodeAgeGate.Instance?.AccessCode ?? "";
        MaxRetryCount = 0;
        AttemptsCount = 1;
        Prompt = "";
        Title = TitleText;
    }

    /// <summary>Shows the number entry and hides the shape keys.</summary>
    public override void EnableUI() => SetNumberEntryActive(true);

    /// <summary>Hides the number entry and shows the shape keys.</summary>
    public override void DisableUI() => SetNumberEntryActive(false);

    private void SetNumberEntryActive(bool active)
    {
        if (UI is not { } ui)
        {
            return;
        }

        AgeGateViewUi.SetActive(ui.UserInputField, active);
        AgeGateViewUi.SetActive(ui.KeypadNumbers, active);
        AgeGateViewUi.SetActive(ui.InputLayout, active);
        AgeGateViewUi.SetActive(ui.KeypadShapes, !active);
    }
}
