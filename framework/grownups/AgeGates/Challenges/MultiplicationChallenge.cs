using System.Globalization;
using System.Text;
using Tolvo.AgeGates.UI;
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The grown-up types the product of two small factors, such as 7 x 10 = ?.</summary>
public class MultiplicationChallenge(AgeGateViewUi? ui) : KeyedChallenge(ui)
{
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public const string Name = "Multiplication";
    /// <summary>The text key of the question's title.</summary>
    public const string TitleKey = "AGEGATE_MULTIPLICATION";
    private const int MaxDraws = 200;

    private static readonly int[] s_equationPart1 = [2, 3, 4, 6, 7, 8, 9];
    private static readonly int[] s_equationPart2 = [2, 10];

    /// <summary>A number in the figures of the current language, or as it stands.</summary>
    public static string LocalizeNumber(int number)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        if (!CoreServices.TryGet<ILocalizationService>(out var localization))
        {
            return text;
        }

        var figures = new StringBuilder();
        foreach (var digit in text)
        {
            figures.Append(localization.GetText(string.Format(CultureInfo.InvariantCulture, AgeGate.DigitKeyFormat, digit)));
        }

        return figures.Length > 0 ? figures.ToString() : text;
    }

    /// <summary>Draws two factors whose product is not the last answer and writes them, in either order, as the prompt.</summary>
    public override void Reset()
    {
        var previous = Answer;
        int first, second;
        var draws = 0;
        do
        {
            first = s_equationPart1[Rng.Range(0, s_equationPart1.Length)];
            second = s_equationPart2[Rng.Range(0, s_equationPart2.Length)];
            Answer = (first * second).ToString(CultureInfo.InvariantCulture);
        }
        while (Answer == previous && ++draws < MaxDraws);

        if (Rng.Range(0, 2) == 0)
        {
            (first, second) = (second, first);
        }

        Prompt = $"{LocalizeNumber(first)} x {LocalizeNumber(second)} = ?";
        Title = AgeGateUtilities.GetLocalizedText(TitleKey, TitleKey) ?? TitleKey;
    }
}
