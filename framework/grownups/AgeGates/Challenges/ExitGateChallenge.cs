using System.Globalization;
using Tolvo.AgeGates.Configurations;
using Tolvo.AgeGates.UI;
using Tolvo.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>
/// The grown-up taps the T-shirt printed with the picture the title names. A wrong tap shakes the card, and the gate
/// always allows a second try, whatever the caller asked.
/// </summary>
public class ExitGateChallenge : KeyedChallenge
{
    public const string Name = "ExitGate";
    public const string TitleKeyFormat = "AGEGATE_TSHIRT_{0}";
    private const float FadedAlpha = 0.3f;

    public ExitGateChallenge(AgeGateViewUi? ui, IReadOnlyList<string>? configuredImages)
        : base(ui) => ConfiguredExitGateImages = [.. configuredImages ?? []];

    public enum ChallengeGraphic
    {
        Apple = 0,
        Cloud = 1,
        Flower = 2,
        Heart = 3,
        House = 4,
        Leaf = 5,
        Airplane = 6,
        Star = 7,
        Sun = 8,
    }

    public List<TUIButton> ChallengeButtons { get; } = [];

    /// <summary>The pictures shown so far, to fade after each tap.</summary>
    public List<ExitGateShirtGraphic> ChallengeGraphics { get; } = [];

    public List<string> ConfiguredExitGateImages { get; }

    /// <summary>Always 2: the exit gate gives two tries whatever is set.</summary>
    public override int MaxRetryCount
    {
        get => 2;
        set { }
    }

    protected override bool TriesAtAnswerLength => false;

    public static string GetPath(ChallengeGraphic graphic) => string.Format(CultureInfo.InvariantCulture, "Sprites/ExitGate/{0}", graphic);

    public static ChallengeGraphic GenerateRandomChallengeGraphic(IReadOnlyList<ChallengeGraphic> graphics) =>
        graphics[Rng.Range(0, graphics.Count)];

    /// <summary>
    /// The configured names that name a picture, in any letter case and each once; unknown names are skipped. Fewer than
    /// two pictures would let any tap pass, so then the default ones are used.
    /// </summary>
    public List<ChallengeGraphic> Candidates()
    {
        var candidates = Read(ConfiguredExitGateImages);
        return candidates.Count >= 2 ? candidates : Read(AgeGateConfiguration.Defaults.ExitGateImages);
    }

    private static List<ChallengeGraphic> Read(IEnumerable<string> names)
    {
        var candidates = new List<ChallengeGraphic>();
        foreach (var name in names)
        {
            if (Enum.TryParse<ChallengeGraphic>(name, ignoreCase: true, out var graphic) && Enum.IsDefined(graphic)
                && !int.TryParse(name, out _) && !candidates.Contains(graphic))
            {
                candidates.Add(graphic);
            }
        }

        return candidates;
    }

    public override void Reset()
    {
        // The base constructor draws before the buttons and the pictures are known.
        if (ChallengeButtons is not { Count: > 0 })
        {
            return;
        }

        var candidates = Candidates();
        var right = Rng.Range(0, ChallengeButtons.Count);
        var graphic = GenerateRandomChallengeGraphic(candidates);
        var shown = new List<string>();
        for (var i = 0; i < ChallengeButtons.Count; i++)
        {
            if (i == right)
            {
                Answer = graphic.ToString();
                SetLocalizedChallengeGraphicQuestion(Answer);
            }

            var button = ChallengeButtons[i];
            button.Text?.SetValue(graphic.ToString());
            var texture = Resources.Load<Texture>(GetPath(graphic));
            if (button.GetComponent<ExitGateShirtGraphic>() is { } shirt)
            {
                shirt.SetSprite(texture);
                ChallengeGraphics.Add(shirt);
                shown.Add(texture?.Name ?? graphic.ToString());
            }

            candidates.Remove(graphic);
            if (candidates.Count > 0)
            {
                graphic = GenerateRandomChallengeGraphic(candidates);
            }
        }

        RecordQuestion(string.Join(",", shown));
    }

    public virtual void SetLocalizedChallengeGraphicQuestion(string graphic)
    {
        var key = string.Format(CultureInfo.InvariantCulture, TitleKeyFormat, graphic);
        Title = AgeGateUtilities.GetLocalizedText(key, key) ?? key;
    }

    public override bool IsValidResponse(string input)
    {
        var valid = base.IsValidResponse(input);
        if (!valid)
        {
            UI.OrNull()?.DoFailFeedback();
        }

        foreach (var shirt in ChallengeGraphics)
        {
            shirt.SetAlpha(FadedAlpha);
        }

        return valid;
    }

    public override void EnableUI()
    {
        SetCommonUIActive(true);
        TallenBackgroundForPictureKeys();
        SetupButtons();
    }

    public override void DisableUI() => SetCommonUIActive(false);

    /// <summary>Shows the T-shirts and the exit gate's heading in place of the number entry.</summary>
    protected void SetCommonUIActive(bool active)
    {
        SetPictureKeysActive(active);
        AgeGateViewUi.SetActive(UI?.BackgroundGrayscaleImage, !active);
        AgeGateViewUi.SetActive(UI?.CloseButton, !active);
        AgeGateViewUi.SetActive(UI?.KeypadTShirt, active);
        AgeGateViewUi.SetActive(UI?.ExitGateContent, active);
    }

    protected void SetupButtons() => ChallengeButtons.AddRange(UI?.Keypad?.ShownButtons() ?? []);

    /// <summary>Keeps the right picture and the pictures shown of the first two questions.</summary>
    private void RecordQuestion(string shown)
    {
        if (AttemptsCount == 0)
        {
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.FirstAttemptCorrectAnswer, Answer ?? "");
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.FirstAttemptImagesShown, shown);
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.SecondAttemptCorrectAnswer, "NoAttempt");
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.SecondAttemptImagesShown, "NoAttempt");
        }
        else if (AttemptsCount == 1)
        {
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.SecondAttemptCorrectAnswer, Answer ?? "");
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.SecondAttemptImagesShown, shown);
        }
    }
}
