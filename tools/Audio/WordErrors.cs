using System.Text.RegularExpressions;

namespace SundrelQuest.Tools.Audio;

/// <summary>
/// Counts the words a recogniser got wrong in a line: substituted, missed and added ones. A written word that the
/// recogniser's dictionary does not know, such as an invented name, stands for whatever it heard there, up to three words.
/// </summary>
internal static partial class WordErrors
{
    private const int WordsForAName = 3;

    /// <summary>The words of a text, in lower case, without punctuation; a hyphen parts two words.</summary>
    public static string[] Words(string text) =>
        [.. WordPattern().Matches(text.ToLowerInvariant().Replace('’', '\'')).Select(match => match.Value.Trim('\''))
            .Where(word => word.Length > 0)];

    /// <summary>The errors, and the number of written words that count, those that the dictionary knows.</summary>
    public static (int Errors, int Words) Count(string written, string heard, IReadOnlySet<string> dictionary)
    {
        var reference = Words(written);
        var hypothesis = Words(heard);
        var known = reference.Select(dictionary.Contains).ToArray();

        // cost[i, j]: the fewest errors that turn the first i written words into the first j heard ones.
        var cost = new int[reference.Length + 1, hypothesis.Length + 1];
        for (var j = 0; j <= hypothesis.Length; j++)
        {
            cost[0, j] = j;
        }

        for (var i = 1; i <= reference.Length; i++)
        {
            for (var j = 0; j <= hypothesis.Length; j++)
            {
                cost[i, j] = known[i - 1] ? Known(cost, i, j, reference[i - 1], hypothesis) : Name(cost, i, j);
            }
        }

        return (cost[reference.Length, hypothesis.Length], known.Count(word => word));
    }

    private static int Known(int[,] cost, int i, int j, string word, string[] hypothesis)
    {
        var best = cost[i - 1, j] + 1;
        if (j > 0)
        {
            best = Math.Min(best, Math.Min(cost[i, j - 1] + 1, cost[i - 1, j - 1] + (hypothesis[j - 1] == word ? 0 : 1)));
        }

        return best;
    }

    private static int Name(int[,] cost, int i, int j)
    {
        var best = int.MaxValue;
        for (var taken = 0; taken <= Math.Min(WordsForAName, j); taken++)
        {
            best = Math.Min(best, cost[i - 1, j - taken]);
        }

        return j > 0 ? Math.Min(best, cost[i, j - 1] + 1) : best;
    }

    [GeneratedRegex(@"[a-z0-9']+")]
    private static partial Regex WordPattern();
}
