/*
 * Drives the developer popups by handing button events straight to the views, without touches, and
 * checks what the shared managers hold afterwards. The obstacle popup is worked in a fixed order:
 * a place, then an obstacle, then an item if the obstacle's goal is FIND, and the result is read
 * from QuestDefinition.CurrentQuest. The quest maker is driven through OnNotify and read back
 * through QuestManager, and the recorder of times through its own getters. Views are built from
 * small inline scenes whose child names and paths must match the fields that point at them.
 */
using Tolvo.TouchInput.Components;
using Tolvo.UI;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestGoalData;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

/// <summary>The developer popups and the recorder of microgame times.</summary>
public sealed class DebugViewTests : GameTest
{
    private const ButtonComponentState Fired = ButtonComponentState.ButtonFire;

    /// <summary>
    /// Setting a last time also records a run, and a time of zero is left out of the average.
    /// KeyDoor with KICK gets 3, 0 and 5, and reports (3 + 5) / 2 = 4.00s in 2 runs; had the zero
    /// counted it would be 2.67s in 3.
    /// </summary>
    [Fact]
    public void TheRecorderAveragesEachPairsRunsAndReportsThem()
    {
        var timers = DebugTimersController.Instance;
        Assert.Equal(" / / Play a microgame to add data here!", timers.GetObstacleTimerDebugText());

        timers.SetLastMicrogameCompletionTime("KeyDoor", eMicrogame.KICK, 3f);
        timers.AddMicrogameCompletionTime("KeyDoor", eMicrogame.KICK, 0f);
        timers.SetLastMicrogameCompletionTime("KeyDoor", eMicrogame.KICK, 5f);
        timers.AddMicrogameCompletionTime("Bird", eMicrogame.TELEKINESIS, 1.25f);

        Assert.Equal(5f, timers.GetLastMicrogameCompletionTime("KeyDoor", eMicrogame.KICK));
        Assert.Equal(4f, timers.GetAverageMicrogameCompletionTime("KeyDoor", eMicrogame.KICK));
        // A known obstacle with an unplayed microgame and an obstacle never recorded both answer
        // zero and do not throw.
        Assert.Equal(0f, timers.GetAverageMicrogameCompletionTime("KeyDoor", eMicrogame.FIND));
        Assert.Equal(0f, timers.GetLastMicrogameCompletionTime("Bridge", eMicrogame.KICK));
        Assert.Equal(" / / @KeyDoor / ^ Kick / ^ ^ 4.00s in 2 runs / / @Bird / ^ Telekinesis / ^ ^ 1.25s in 1 runs / /", timers.GetObstacleTimerDebugText());
    }

    [Fact]
    public void APlaceWithMoreObstaclesThanAnchorsShowsTheFirstByNameAndLeavesItsPlaceButtons()
    {
        var popup = Popup(out var brickhaven);
        popup.LocationButtonFired(brickhaven);
        Step();

        // The popup has three anchors, so the expected buttons are the first three IDs in ordinal
        // order. Unplayable obstacles are kept in, because the popup is to offer those as well.
        var expected = ObstacleManager.Instance.GetObstaclesForLocation(eLocation.BRICKHAVEN, trimUnplayable: false)!
            .Select(obstacle => obstacle.ID).Order(StringComparer.Ordinal).Take(3);
        Assert.Equal(expected, popup.ObstacleButtons.Select(button => button.ObstacleData!.ID));
        Assert.Equal(expected, popup.ObstacleButtons.Select(button => button.Label!.Text));
        // Compares parents in order, so the first ID has to sit on the first anchor and no two
        // buttons may share one.
        Assert.Equal(popup.m_ObstacleButtonAnchors, popup.ObstacleButtons.Select(button => button.Transform.Parent));
        Assert.False(brickhaven.Exists());
    }

    /// <summary>
    /// The goal passes through to the quest unchanged, while the reward depends on it: BOSS gives
    /// STORY and NONE gives COLLECTION. The place comes from the button fired first, so that step
    /// can't be dropped.
    /// </summary>
    [Theory]
    [InlineData(eQuestGoal.BOSS, eQuestReward.STORY)]
    [InlineData(eQuestGoal.NONE, eQuestReward.COLLECTION)]
    public void AnObstacleTakesTheOwnersOfItsMicrogamesAndOfTheirCombos(eQuestGoal goal, eQuestReward reward)
    {
        var popup = Popup(out var brickhaven);
        popup.LocationButtonFired(brickhaven);
        var obstacle = new ObstacleData { ID = "Lock", Microgames = [eMicrogame.KICK, eMicrogame.CATAPULT], QuestGoal = goal };
        // Picks a microgame whose owner differs from KICK's, so that the combo is sure to bring in
        // a second character and the required count of 2 means something.
        var second = MICROGAME_TO_CHARACTER.First(pair => pair.Value != MICROGAME_TO_CHARACTER[eMicrogame.KICK]).Key;
        obstacle.ComboMicrogameDependencies[eMicrogame.KICK] = [second];

        popup.ObstacleButtonFired(Button(obstacle));

        // Distinct allows one owner to be listed for several microgames. The order still counts:
        // KICK's owner comes before the owner of the microgame its combo depends on.
        Assert.Equal([MICROGAME_TO_CHARACTER[eMicrogame.KICK], MICROGAME_TO_CHARACTER[second]], popup.PlayableZibbets.Distinct());
        var quest = QuestDefinition.CurrentQuest!;
        Assert.Equal((eLocation.BRICKHAVEN, reward, goal, 2, false), (quest.Location, quest.Reward, quest.Goal, quest.RequiredZibbetCount, quest.IsForced));
        Assert.Equal(popup.PlayableZibbets, QuestDefinition.QuestZibbets);
    }

    [Fact]
    public void AFindObstacleWaitsForItsItemWithThePlacesMarksAndThenAsksForIt()
    {
        var popup = Popup(out var brickhaven);
        // One frame has to pass before the item button is checked, since the popup is expected to
        // have hidden it by then.
        Step();
        var item = popup.m_FindItemButtons[0];
        Assert.False(item.SceneObject.IsActiveSelf);
        popup.LocationButtonFired(brickhaven);
        var obstacle = new ObstacleData { ID = "FindItemTop", Microgames = [eMicrogame.FIND], QuestGoal = eQuestGoal.FIND };

        // With a FIND goal this press only swaps the obstacle buttons for the item buttons. The
        // goal item is settled by the item press further down.
        popup.ObstacleButtonFired(Button(obstacle));
        Step();

        Assert.Empty(popup.ObstacleButtons);
        Assert.True(item.SceneObject.IsActiveSelf);
        Assert.Equal(IsExludedItem(eFindItem.CARROT, eLocation.BRICKHAVEN), item.Transform.Find("IsExcluded")!.SceneObject.IsActiveSelf);
        Assert.False(item.Transform.Find("IsForced")!.SceneObject.IsActiveSelf);
        popup.FindItemButtonFired(item);
        Assert.Equal((eQuestGoal.FIND, "Carrot"), (QuestDefinition.CurrentQuest!.Goal, QuestDefinition.CurrentQuest.GoalItem.m_Name));
    }

    [Fact]
    public void TheQuestMakerTogglesPlacesComplainsWithoutOneAndOffersForcedQuestsForTheChosen()
    {
        // The last two buttons carry names that a lenient enum parse would take for places: a bare
        // number and a lower-case spelling. Only exact names may count.
        var maker = Build("""
            QuestGenerationView: {m_GenerateButton: ./Generate, m_ErrorTexts: [./Error], m_LocationButtons: [./BRICKHAVEN, ./SPIRESHOLD, ./3, ./brickhaven]}
            children:
              Generate: {UIButton: {}}
              Error: {WorldText: {}}
              BRICKHAVEN: {UIButton: {actionKey: LOCATION}, children: {Art: {MeshRenderer: {}}}}
              SPIRESHOLD: {UIButton: {actionKey: LOCATION}, children: {Art: {MeshRenderer: {}}}}
              "3": {UIButton: {actionKey: LOCATION}, children: {Art: {MeshRenderer: {}}}}
              brickhaven: {UIButton: {actionKey: LOCATION}, children: {Art: {MeshRenderer: {}}}}
            """).GetComponent<QuestGenerationView>()!;
        var (generate, brickhaven, spireshold) = (maker.m_GenerateButton!, maker.m_LocationButtons[0], maker.m_LocationButtons[1]);
        var (number, lowerCase) = (maker.m_LocationButtons[2], maker.m_LocationButtons[3]);
        var error = maker.m_ErrorTexts[0];
        // Copied into a list before anything is pressed, so that the later comparison is against
        // the offer as it stood and not a live view of it.
        var offered = QuestManager.Instance.GetQuestsToDisplay().Select(quest => quest.Location).ToList();

        // A chosen place wears DISABLED_COLOR and an unchosen one ENABLED_COLOR. Two presses
        // therefore leave nothing chosen, which is why generating now complains.
        maker.OnNotify(brickhaven, Fired);
        Assert.Equal(QuestGenerationView.DISABLED_COLOR, Tint(brickhaven));
        maker.OnNotify(brickhaven, Fired);
        Assert.Equal(QuestGenerationView.ENABLED_COLOR, Tint(brickhaven));
        maker.OnNotify(generate, Fired);
        Assert.Equal(QuestGenerationView.NO_LOCATION_ERROR, error.Text);
        maker.OnNotify(number, Fired);
        maker.OnNotify(lowerCase, Fired);
        maker.OnNotify(generate, Fired);
        Assert.Equal(QuestGenerationView.NO_LOCATION_ERROR, error.Text);
        Assert.Equal(offered, QuestManager.Instance.GetQuestsToDisplay().Select(quest => quest.Location));

        // Choosing a valid place clears the error at once, before anything is generated.
        maker.OnNotify(spireshold, Fired);
        Assert.Equal("", error.Text);
        // This is Brickhaven's third press, so it is chosen again. The quests follow the order of
        // choosing, Spireshold first, and not the order of the buttons.
        maker.OnNotify(brickhaven, Fired);
        maker.OnNotify(generate, Fired);
        Assert.Equal([(eLocation.SPIRESHOLD, true), (eLocation.BRICKHAVEN, true)],
            QuestManager.Instance.GetQuestsToDisplay().Select(quest => (quest.Location, quest.IsForced)));
    }

    /// <summary>An obstacle popup with three anchors, Brickhaven's place button and the carrot's item button.</summary>
    private DebugObstaclePopupView Popup(out LocationButton brickhaven)
    {
        var popup = Build("""
            DebugObstaclePopupView: {m_ObstacleButtonAnchors: [./A1, ./A2, ./A3], m_LocationButtons: [./Brickhaven], m_FindItemButtons: [./Carrot]}
            children:
              A1: {}
              A2: {}
              A3: {}
              Brickhaven: {LocationButton: {location: BRICKHAVEN}}
              Carrot:
                FindItemButton: {m_Item: CARROT}
                children: {IsForced: {}, IsExcluded: {}}
            """).GetComponent<DebugObstaclePopupView>()!;
        brickhaven = popup.m_LocationButtons[0];
        return popup;
    }

    /// <summary>
    /// The button stands outside the popup and is handed to it directly, so a test can use an
    /// obstacle that the shipped data does not have.
    /// </summary>
    private ObstacleButton Button(ObstacleData obstacle)
    {
        var button = Build("ObstacleButton: {}").GetComponent<ObstacleButton>()!;
        button.Initialize(obstacle);
        return button;
    }

    private static Color Tint(UIButton button) => button.GetComponentInChildren<MeshRenderer>()!.Material.Color;
}
