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
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public const string Name = "ExitGate";
    /// <summary>The text key of the title naming a picture, with the picture in place of {0}.</summary>
    public const string TitleKeyFormat = "AGEGATE_TSHIRT_{0}";
    private const float FadedAlpha = 0.3f;

    /// <summary>A T-shirt question over those parts of the screen, drawn from the configured pictures.</summary>
    public ExitGateChallenge(AgeGateViewUi? ui, IReadOnlyList<string>? configuredImages)
        : base(ui) => ConfiguredExitGateImages = [.. configuredImages ?? []];

    /// <summary>The pictures a T-shirt can carry.</summary>
    public enum ChallengeGraphic
    {
        /// <summary>An apple.</summary>
        Apple = 0,
        /// <summary>A cloud.</summary>
        Cloud = 1,
        /// <summary>A flower.</summary>
        Flower = 2,
        /// <summary>A heart.</summary>
        Heart = 3,
        /// <summary>A house.</summary>
        House = 4,
        /// <summary>A leaf.</summary>
        Leaf = 5,
        /// <summary>An aeroplane.</summary>
        Airplane = 6,
        /// <summary>A star.</summary>
        Star = 7,
        /// <summary>A sun.</summary>
        Sun = 8,
    }

    /// <summary>The T-shirt buttons showing, in order.</summary>
    public List<TUIButton> ChallengeButtons { get; } = [];

    /// <summary>The pictures shown so far, to fade after each tap.</summary>
    public List<ExitGateShirtGraphic> ChallengeGraphics { get; } = [];

    /// <summary>The names of the pictures the configuration allows.</summary>
    public List<string> ConfiguredExitGateImages { get; }

    /// <summary>Always 2: the exit gate gives two tries whatever is set.</summary>
    public override int MaxRetryCount
    {
        get => 2;
        set { }
    }

    /// <summary>A tapped picture is tried whatever the length of its name.</summary>
    protected override bool TriesAtAnswerLength => false;

    /// <summary>The resource path of a picture's sprite.</summary>
    public static string GetPath(ChallengeGraphic graphic) => string.Format(CultureInfo.InvariantCulture, "Sprites/ExitGate/{0}", graphic);

    /// <summary>One of the pictures, drawn from the shared generator.</summary>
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

    /// <summary>Prints a different picture on each T-shirt, names one of them in the title and records what was shown.</summary>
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

    /// <summary>Writes the title that names the picture to tap.</summary>
    public virtual void SetLocalizedChallengeGraphicQuestion(string graphic)
    {
        var key = string.Format(CultureInfo.InvariantCulture, TitleKeyFormat, graphic);
        Title = AgeGateUtilities.GetLocalizedText(key, key) ?? key;
    }

    /// <summary>Whether the right T-shirt was tapped; a wrong one shakes the card, and every picture fades.</summary>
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

    /// <summary>Shows the T-shirts on a taller card and takes their buttons.</summary>
    public override void EnableUI()
    {
        SetCommonUIActive(true);
        TallenBackgroundForPictureKeys();
        SetupButtons();
    }

    /// <summary>Hides the T-shirts and brings the number entry back.</summary>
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

    /// <summary>Takes the keypad's buttons that are showing now, in order.</summary>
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
