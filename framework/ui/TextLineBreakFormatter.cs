using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>
/// Reflows a label in a language written without spaces so that no line begins with closing punctuation: the character
/// before it moves down with it.
/// </summary>
public static class TextLineBreakFormatter
{
    /// <summary>A text that can never satisfy the rule, such as a line of commas alone, stops after this many passes.</summary>
    private const int MaxPasses = 16;

    private static readonly char[] NotAtLineStart =
    [
        '\uFF0C', ',', '\u3002', '\uFF01', '\uFF1F', '\uFF1A', ';', '\u300D', '\u300F', '\uFF3D', '\uFF5D', '\uFF1E', '\u300B',
        '\u3009', '\uFF0D', '\u22EF', '\uFF09', '\uFF08', '\u3001',
    ];

    private static readonly List<char> LeadingCharacters = [];
    private static readonly List<int> LeadingIndexes = [];

    /// <summary>Whether a line may not begin with the character.</summary>
    public static bool IsForbiddenAtLineStart(char character) => Array.IndexOf(NotAtLineStart, character) >= 0;

    /// <summary>Lays the canvases out and reflows the label until no line begins badly, within a bound of passes.</summary>
    public static void FormatText(Engine.Text? text)
    {
        if (!text.Exists())
        {
            Detolvo.LogWarning("Cannot find text to reformat.");
            return;
        }

        InterfaceCanvas.ForceUpdateCanvases();
        for (var pass = 0; pass < MaxPasses && !ExamineAndFix(text); pass++)
        {
        }
    }

    /// <summary>Breaks before each line that starts badly; true when nothing had to change.</summary>
    private static bool ExamineAndFix(Engine.Text text)
    {
        var content = text.Value ?? "";
        var lines = text.Layout.LineStarts;
        LeadingCharacters.Clear();
        LeadingIndexes.Clear();
        foreach (var start in lines)
        {
            LeadingIndexes.Add(start);
            LeadingCharacters.Add(start < content.Length ? content[start] : '\0');
        }

        var (offset, isUnchanged) = (0, true);
        for (var line = 1; line < LeadingIndexes.Count; line++)
        {
            if (!IsForbiddenAtLineStart(LeadingCharacters[line]))
            {
                continue;
            }

            var from = Math.Clamp(offset + LeadingIndexes[line] - 1, 0, content.Length - 1);
            var breakPoint = from;
            for (var i = from; i >= 0; i--)
            {
                if (!IsForbiddenAtLineStart(content[i]))
                {
                    breakPoint = i;
                    break;
                }
            }

            content = content.Insert(breakPoint, "\n");
            offset += 1 + (from - breakPoint);
            isUnchanged = false;
        }

        text.Value = content;
        return isUnchanged;
    }
}
