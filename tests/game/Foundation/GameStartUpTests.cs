/*
 * Runs the shipped start-up to its first opened view and checks the state it leaves. The tests
 * cover the engine and singleton set-up, the move of an old language save to the current locale,
 * and what the settings reset clears or keeps. Each of them calls WaitForFirstScreen first, and
 * again after a restart, because the state it checks is produced while the game starts.
 */
using Tolvo.Flow;
using Tolvo.Localization;
using Tolvo.Settings.Configurations;

namespace SundrelQuest.Tests.Foundation;

/// <summary>The shipped start-up with the game's own initializer.</summary>
public sealed class GameStartUpTests() : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Fact]
    public void StartUpPreparesTheGameWithoutComplaint()
    {
        WaitForFirstScreen();

        Assert.Equal(60, Application.TargetFrameRate);
        Assert.NotNull(SettingsConfiguration.ResetHandler);
        Assert.False(CustomSaveManager.IsInstanceNull);
        Assert.NotNull(CharacterAnimationDataManager.Instance.GetAnimationData("InGameCelebrate"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void ALanguageSavedByAnEarlierVersionIsAppliedAtTheNextLaunch()
    {
        WaitForFirstScreen();
        // The saved 14 must come out as the locale tag fr after the restart, and the old key must
        // be gone, so that the conversion is not repeated at later launches.
        SaveManager.Instance.Save("LOCALIZATION_LANGUAGE", 14);

        Restart();
        WaitForFirstScreen();

        Assert.Equal("fr", CoreServices.Get<ILocalizationService>()!.Locale!.Language.GetTag());
        Assert.False(SaveManager.Instance.ContainsKey("LOCALIZATION_LANGUAGE"));
    }

    [Fact]
    public void TheSettingsResetStartsTheGameAfreshButKeepsTheFirstLoopAndTheChosenCharacters()
    {
        WaitForFirstScreen();
        var flags = CustomSaveManager.Instance;
        flags.HasCompletedFirstGameLoop = true;
        // The trophy flag, the played count and the hint key are moved away from their expected
        // values, so a reset that did nothing would fail.
        flags.IsFirstTrophyButton = false;
        SaveManager.Instance.Save("Kick_Played_Count", 3);
        SaveManager.Instance.Save(RewardRoomView.SAVE_KEY_REWARD_ROOM_FTUX_HINT, 1);
        var quest = QuestManager.Instance.GetQuestsToDisplay()[0];
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([GameEnums.eCharacter.BARLEYTON, GameEnums.eCharacter.GLENSILK], false, null);

        SettingsConfiguration.ResetHandler!.InvokeActions();

        Assert.Null(QuestDefinition.CurrentQuest);
        Assert.Equal(2, QuestDefinition.QuestZibbets.Count);
        Assert.True(flags.HasCompletedFirstGameLoop);
        Assert.True(flags.IsFirstTrophyButton);
        Assert.Equal(0, GenericFunctions.GetPlayedCountForMicrogame(GameSceneView.eMicrogame.KICK));
        Assert.False(SaveManager.Instance.ContainsKey(RewardRoomView.SAVE_KEY_REWARD_ROOM_FTUX_HINT));
        // The fallback x would come back if the key were missing, so a match shows that the reset
        // leaves a stored value.
        Assert.Equal("", SaveManager.Instance.Load(ZibbetController.ZIBBET_FREQUENCY_KEY, "x"));
    }

    // IsInstanceNull is tested first so that Instance is not touched before the manager exists;
    // any opened view ends the wait, whatever its key.
    private void WaitForFirstScreen() =>
        StepUntil(() => !FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });
}
