using System.Collections;

namespace Tolvo.Settings.Help.JSON;

/// <summary>One how-to-play entry: a question, its answer (both text keys) and the platforms it is meant for.</summary>
public sealed class QuestionAnswerPair
{
    public const string AnswerKey = "Answer";
    public const string PlatformsKey = "Platforms";
    public const string QuestionKey = "Question";

    public QuestionAnswerPair(Hashtable entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Answer = entry[AnswerKey] as string ?? "";
        Question = entry[QuestionKey] as string ?? "";
        Platforms = [.. (entry[PlatformsKey] as ArrayList ?? []).OfType<string>().Where(name => name.Length > 0)];
    }

    public List<string> Platforms { get; }

    public string Answer { get; }

    public string Question { get; }
}
