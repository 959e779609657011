using System.Text;
using Tolvo.AgeGates.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The grown-up types the digits that are written out as words: "seven, zero, two, two" is 7022.</summary>
public class SequenceChallenge : KeyedChallenge
{
    public const string Name = "Sequence";
    public const string TitleKey = "AGEGATE_NUMBERS";
    public const string WrittenNumeralFormat = "AGEGATE_{0}";

    public SequenceChallenge(AgeGateViewUi? ui, IReadOnlyDictionary<string, object?>? parameters)
        : base(ui)
    {
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.GateType, Name);
        ApplyLayerParameter(parameters);
    }

    public int Length { get; set; } = 4;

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
