using Tolvo.UI;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Puts a quest on every place of the map once, through the developer's quest maker of a development build, so that the
/// map is pictured at its fullest: every button, pin and Mimkin out at once.
/// </summary>
internal sealed class MapFiller(Hand hand, SceneGlance seen)
{
    private const string QuestMakerAction = "GO_TO_QUEST_GENERATION";

    private bool _asked;

    /// <summary>Whether the quests have been asked for, or the build has no quest maker to ask.</summary>
    public bool IsDone { get; private set; }

    public string Doing { get; private set; } = "";

    /// <summary>Makes the next move towards a full map, on the map or in the quest maker.</summary>
    public void Play()
    {
        var maker = seen.First<QuestGenerationView>();
        if (_asked)
        {
            // The maker closes itself once it has made the quests, and the map takes them up.
            IsDone = !maker.Exists();
            Doing = "waiting for the quests at every place";
            return;
        }

        if (maker is { IsLive: true })
        {
            ChooseEveryPlace(maker);
            return;
        }

        var opener = seen.All<ActionUIButton>()
            .FirstOrDefault(button => button.ActionKey == QuestMakerAction && button.IsLive && Sight.Find(button) is not null);
        if (opener is null)
        {
            IsDone = true;
            return;
        }

        Doing = "opening the quest maker to fill the map";
        if (hand.Tap(opener))
        {
            hand.Rest(1.5f);
        }
    }

    private void ChooseEveryPlace(QuestGenerationView maker)
    {
        var next = maker.m_LocationButtons.FirstOrDefault(button => !maker.SelectedLocations.Contains(button.Name));
        Doing = next is null ? "asking for a quest at every place" : $"choosing {next.Name}";
        if (hand.Tap(next ?? maker.m_GenerateButton))
        {
            _asked |= next is null;
            hand.Rest(1f);
        }
    }
}
