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

    public override string Key => "Help";

    public string HelpAndFaqUrl => _helpAndFaqUrl.Url;

    /// <summary>Question key to answer key, in the document's order.</summary>
    public Dictionary<string, string> HowToPlay { get; set; } = [];

    public static bool ShouldShowQuestionAnswerPair(QuestionAnswerPair faq) =>
        faq.Answer.Length > 0 && faq.Question.Length > 0 && faq.Platforms.Any(Platforms.Contains);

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
