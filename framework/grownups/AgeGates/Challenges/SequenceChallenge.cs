using System.Text;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The grown-up types the digits that are written out as words: "seven, zero, two, two" is 7022.</summary>
public class SequenceChallenge : KeyedChallenge
{
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public const string Name = "Sequence";
    /// <summary>The text key of the question's title.</summary>
    public const string TitleKey = "AGEGATE_NUMBERS";
    /// <summary>The text key of a written digit, with the digit in place of {0}.</summary>
    public const string WrittenNumeralFormat = "AGEGATE_{0}";

    /// <summary>A sequence question over those parts of the screen, moved to the layer the parameters name.</summary>
    public SequenceChallenge(AgeGateViewUi? ui, IReadOnlyDictionary<string, object?>? parameters)
        : base(ui)
    {
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.GateType, Name);
        ApplyLayerParameter(parameters);
    }

    /// <summary>How many digits are asked; 4 by default.</summary>
    public int Length { get; set; } = 4;

    /// <summary>Draws new digits and writes them out as words in the prompt.</summary>
    public override void Reset()
    {
        var answer = new StringBuilder();
        for (var i = 0; i < Length; i++)
        {
            answer.Append((char)('0' + Rng.Range(0, 10)));
        }

        Answer = answer.ToString();
        Prompt = WritePrompt(Answer);
        Title = AgeGateUtilities.GetLocalizedText(TitleKey, TitleKey) ?? TitleKey;
    }

    /// <summary>Each digit as a written numeral in the current language, separated by commas.</summary>
    public static string WritePrompt(string? answer)
    {
        var prompt = new StringBuilder();
        foreach (var digit in answer ?? "")
        {
            var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, WrittenNumeralFormat, digit);
            if (AgeGateUtilities.GetLocalizedText(key, key) is { Length: > 0 } numeral)
            {
                prompt.Append(numeral).Append(", ");
            }
        }

        return prompt.ToString().Trim(' ', ',');
    }
}
