using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// The main menu as a child goes through it: a quest's button on the map, then friends' portraits until enough sit on
/// the chairs, then the play button. The quest's own friend is seated by the menu.
/// </summary>
/// <param name="place">
/// The location whose quest it takes whenever the map offers one there; when it offers none, the developer's quest maker of a
/// development build makes one.
/// </param>
internal sealed class MenuPlayer(Hand hand, SceneGlance seen, IReadOnlyList<eCharacter> group, eLocation? place)
{
    private const string QuestGenerationButtonAction = "GO_TO_QUEST_GENERATION";

    /// <summary>How many quests each friend has been taken on.</summary>
    private readonly Dictionary<eCharacter, int> _seated = [];

    /// <summary>What it is doing, for a stall's report.</summary>
    public string Doing { get; private set; } = "";

    /// <summary>Whether the map has stood open with no quest to tap, so that the game has nothing more to offer.</summary>
    public bool HasNoQuestLeft { get; private set; }

    /// <summary>Makes the next move on the menu, when there is one.</summary>
    public void Play()
    {
        switch (seen.First<MainMenuContext>()?.CurrentState)
        {
            case MainMenuZoomedInState when seen.First<MainMenuContext>()!.HasInitializedQuests:
                PickQuest();
                break;
            case MainMenuZoomedOutState:
                PickFriends();
                break;
            default:
                Doing = "waiting for the menu to settle";
                break;
        }
    }

    /// <summary>Taps the button of one of the quests on offer, picked from the robot's own sequence or at its place.</summary>
    private void PickQuest()
    {
        if (seen.First<QuestGenerationView>() is { IsLive: true } generation)
        {
            MakeQuestAtPlace(generation);
            return;
        }

        var buttons = seen.All<SigilMapLocation>().Where(location => place is null || location.Location == place)
            .Select(location => location.QuestButton).OfType<QuestButton>()
            .Where(button => button is { IsLive: true, IsEnabled: true } && Sight.Find(button) is not null).ToList();
        if (buttons.Count == 0 && place is not null && DeveloperButton(QuestGenerationButtonAction) is { } developer)
        {
            Doing = "opening the quest maker";
            if (hand.Tap(developer))
            {
                hand.Rest(1.5f);
            }

            return;
        }

        HasNoQuestLeft = buttons.Count == 0;
        Doing = HasNoQuestLeft ? "looking for a quest on the map" : "choosing a quest";
        if (!HasNoQuestLeft && hand.Tap(buttons[(int)hand.Random(0f, buttons.Count - 0.001f)]))
        {
            hand.Rest(2f);
        }
    }

    /// <summary>In the quest maker of a development build, chooses its place alone and asks for the quest.</summary>
    private void MakeQuestAtPlace(QuestGenerationView generation)
    {
        var name = place.ToString()!;
        var wanted = generation.m_LocationButtons.FirstOrDefault(button => button.Name == name);
        var chosen = generation.SelectedLocations.Contains(name);
        var mistaken = generation.m_LocationButtons.FirstOrDefault(button => button != wanted && generation.SelectedLocations.Contains(button.Name));
        var next = mistaken ?? (chosen ? generation.m_GenerateButton : wanted);
        Doing = next == generation.m_GenerateButton ? "asking for a quest" : $"choosing {next?.Name}";
        if (hand.Tap(next))
        {
            hand.Rest(1f);
        }
    }

    /// <summary>A developer button of the map, shown only in development builds.</summary>
    private ActionUIButton? DeveloperButton(string action) => seen.All<ActionUIButton>()
        .FirstOrDefault(button => button.ActionKey == action && button.IsLive && Sight.Find(button) is not null);

    /// <summary>
    /// Seats the robot's friends, in its order of liking, then those it has taken along least, until the quest has
    /// enough; then presses play. At the end of the game, with the friends all seated and no quest, it taps the offer
    /// to start again.
    /// </summary>
    private void PickFriends()
    {
        if (QuestDefinition.CurrentQuest is null
            && seen.First<MainMenuZoomedOutState>()?.m_ResetButton is { IsLive: true, IsEnabled: true } reset
            && Sight.Find(reset) is not null)
        {
            Doing = "tapping the offer to start again";
            if (hand.Tap(reset))
            {
                hand.Rest(2f);
            }

            return;
        }

        if (seen.First<MainMenuSelectionController>() is not { IsActive: true } selection
            || QuestDefinition.CurrentQuest is not { } quest)
        {
            Doing = "waiting for the friends' bar";
            return;
        }

        if (selection.SelectedCharacters.Count >= quest.RequiredZibbetCount)
        {
            Doing = "pressing play";
            if (selection.m_PlayButton is { IsLive: true, IsEnabled: true } play && hand.Tap(play))
            {
                hand.Rest(3f);
                foreach (var seated in selection.SelectedCharacters)
                {
                    _seated[seated] = _seated.GetValueOrDefault(seated) + 1;
                }
            }

            return;
        }

        var free = MainMenuSelectionController.CHARACTER_SEATING_ORDER.Where(character => !selection.SelectedCharacters.Contains(character));
        var wanted = group.Where(free.Contains).Cast<eCharacter?>().FirstOrDefault() ?? free
            .Select(character => (character, luck: hand.Random(0f, 1f)))
            .OrderBy(friend => _seated.GetValueOrDefault(friend.character)).ThenBy(friend => friend.luck).First().character;
        Doing = $"seating {wanted}";
        if (hand.Tap(selection.SelectionButtons.FirstOrDefault(button => button.CharacterType == wanted && button.IsLive)))
        {
            hand.Rest(0.8f);
        }
    }
}
