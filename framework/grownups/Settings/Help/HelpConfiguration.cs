using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Settings.Help.JSON;

namespace Tolvo.Settings.Help;

/// <summary>How to play, as questions and answers, and where the fuller help lives.</summary>
public sealed class HelpConfiguration : FilterableConfiguration
{
    /// <summary>The platform names whose questions this build shows.</summary>
    public static readonly IReadOnlyList<string> Platforms = ["GOOGLEPLAY", "ANDROID"];

    private readonly LocalizedUrl _helpAndFaqUrl = new();

    /// <summary>The name the help document is stored and fetched under.</summary>
    public override string Key => "Help";

    /// <summary>The fuller help's address in the current language; empty when none is set.</summary>
    public string HelpAndFaqUrl => _helpAndFaqUrl.Url;

    /// <summary>Question key to answer key, in the document's order.</summary>
    public Dictionary<string, string> HowToPlay { get; set; } = [];

    /// <summary>Whether the entry has a question and an answer and is meant for one of this build's platforms.</summary>
    public static bool ShouldShowQuestionAnswerPair(QuestionAnswerPair faq) =>
        faq.Answer.Length > 0 && faq.Question.Length > 0 && faq.Platforms.Any(Platforms.Contains);

    /// <summary>Reads the help address and the entries meant for this build, the first of a repeated question kept.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        if (json.GetObjectValue("HelpAndFaqUrl") is Hashtable urls)
        {
            _helpAndFaqUrl.Load(urls);
        }

        var howToPlay = new Dictionary<string, string>();
        foreach (var element in json.GetObjectValue("HowToPlay") as ArrayList ?? [])
        {
            if (element is not Hashtable entry || new QuestionAnswerPair(entry) is not { } pair || !ShouldShowQuestionAnswerPair(pair))
            {
                continue;
            }

            if (!howToPlay.TryAdd(pair.Question, pair.Answer))
            {
                Detolvo.LogWarningFormat("Settings", "Attempted to add the same {0} twice. Check your Help.json file for conflicts.", pair.Question);
            }
        }

        HowToPlay = howToPlay;
    }
}
