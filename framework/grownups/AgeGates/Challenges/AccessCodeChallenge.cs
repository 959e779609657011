using Tolvo.AgeGates.UI;
namespace Tolvo.AgeGates.Challenges;

/// <summary>The grown-up types the access code the build was given; a build given none accepts nothing.</summary>
public class AccessCodeChallenge(AgeGateViewUi? ui) : KeyedChallenge(ui)
{
    public const string Name = "AccessCode";
    public const string TitleText = "Please Enter Access Code";

    public int Length { get; set; } = 5;

    public override void Reset()
    {
        Answer = AccessCodeAgeGate.Instance?.AccessCode ?? "";
        MaxRetryCount = 0;
        AttemptsCount = 1;
        Prompt = "";
        Title = TitleText;
    }

    public override void EnableUI() => SetNumberEntryActive(true);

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
