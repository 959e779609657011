using System.Collections;

namespace Tolvo.Settings.Help.JSON;

/// <summary>One how-to-play entry: a question, its answer (both text keys) and the platforms it is meant for.</summary>
public sealed class QuestionAnswerPair
{
    /// <summary>The member holding the answer's text key.</summary>
    public const string AnswerKey = "Answer";
    /// <summary>The member listing the platforms.</summary>
    public const string PlatformsKey = "Platforms";
    /// <summary>The member holding the question's text key.</summary>
    public const string QuestionKey = "Question";

    /// <summary>Reads an entry of the document; missing members read empty.</summary>
    public QuestionAnswerPair(Hashtable entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Answer = entry[AnswerKey] as string ?? "";
        Question = entry[QuestionKey] as string ?? "";
        Platforms = [.. (entry[PlatformsKey] as ArrayList ?? []).OfType<string>().Where(name => name.Length > 0)];
    }

    /// <summary>The platform names the entry is meant for, empty ones left out.</summary>
    public List<string> Platforms { get; }

    /// <summary>The answer's text key; empty when missing.</summary>
    public string Answer { get; }

    /// <summary>The question's text key; empty when missing.</summary>
    public string Question { get; }
}
