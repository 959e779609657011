/*
 * Runs the whole game from its Initialization scene and follows the reward room through real flow
 * transitions. OpenMenu brings the flow to an idle main menu, and Visit goes from there to the
 * opened room; the payoff test instead reaches the room by playing a quest's payoff. Progress is
 * made by stepping the engine until a view or state is reached, each wait having a time limit.
 * Restart starts the game again within a test, either to prove that the won piece was saved or to
 * apply another screen size.
 */
using Tolvo.Achievements;
using Tolvo.Flow;
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tests.Menus;

/// <summary>The shipped room in the shipped flow: a collection payoff ends in it, and a visit from the menu shows what was won.</summary>
public sealed class StainedGlassRoomTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    private readonly List<string> _events = [];

    [Fact]
    public void ACollectionPayoffShowsItsGiftUntilTheRoomOpensDropsThePieceInAndGoesBackToTheMenuAndThePieceStaysAfterARestart()
    {
        // The quest is set up and its achievement completed before PLAY. The payoff starts only
        // once the game scene is open and the flow idle, so that it does not run into the
        // transition.
        OpenMenu();
        var quest = QuestManager.Instance.GetQuestsToDisplay()[0];
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([eCharacter.BARLEYTON, eCharacter.GLENSILK], false, null);
        CustomAchievementManager.Instance.CompleteAchievement(quest.Achievement, quest.Location);
        FlowManager.Instance.TriggerAction("PLAY");
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "GAME_SCENE", State: ViewStateId.Opened } && !FlowManager.Instance.IsBusy, 60f);
        CollectionQuestPayoffContext.Instance.StartPayoff();

        // From the gift's reveal to the room, no loading screen comes between the child and what was won.
        StepUntil(() => CollectionQuestPayoffContext.Instance.CurrentState?.StateId == eCollectionQuestPayoffStateId.GIFT_REVEAL_STATE, 60f);
        StepUntil(() =>
        {
            Assert.False(FlowManager.Instance.LoadingScreen is { IsLive: true }, "a loading screen covers the gift");
            return FlowManager.Instance.CurrentView is StainGlassRoomView { State: ViewStateId.Opened };
        }, 60f);
        var room = (StainGlassRoomView)FlowManager.Instance.CurrentView!;
        // The room already exists and is open by now, so only events sent from here on are
        // recorded; the placement line comes later.
        room.RegisterObserver(new EventProbe(_events));
        var piece = room.StickerToPlace!;
        var picture = piece.StickerObject!;
        Assert.Equal("StainedGlassThistlemoor1", piece.Id);
        Assert.Same(piece, CollectionQuestPayoffContext.Instance.StickerReward);
        // While it waits, the picture is hidden, six times its size and on the UI layer; after the
        // drop it is back at scale 1 on the default layer.
        Assert.Equal((false, 6f, Layers.UI), (picture.IsActiveSelf, picture.Transform.LocalScale.X, picture.Layer));
        Assert.All(room.RoomStickers.Values.Where(sticker => sticker != piece), sticker => Assert.False(sticker.StickerObject!.IsActiveSelf));
        var home = room.HomeButton!;
        // The home button takes no touches during a payoff visit, so the child cannot leave before
        // the piece is in.
        Assert.False(home.GetComponent<BoxCollider2D>()!.Enabled);
        var window = piece.GetComponentInParent<StainedGlassWindow>()!;
        var glow = window.Lights[0];
        Assert.Equal(StainedGlassWindow.DIMMEST_LIGHT, glow.Material.Color.A, 3);

        StepUntil(() => picture.IsActiveSelf, 10f);
        // The back key is pressed in the middle of the drop and must not take the room away.
        Host.PressKey(Key.Escape);
        StepSeconds(1.1f);
        Assert.Same(room, FlowManager.Instance.CurrentView);
        Assert.Equal((1f, Layers.Default), (picture.Transform.LocalScale.X, picture.Layer));
        Assert.All(piece.SparkPaths, path => Assert.True(path.Sparks!.IsActiveSelf));
        Assert.Equal(["STICKER_PLACED"], _events);
        StepSeconds(StainedGlassWindow.LIGHT_FADE_TIME);
        // One piece adds a sixth of the way from the dimmest light to full. If DIMMEST_LIGHT were
        // 0.4, the glow would stand at 0.4 + 0.6 / 6 = 0.5. The fade time has to pass first, as
        // the light rises gradually.
        Assert.Equal(StainedGlassWindow.DIMMEST_LIGHT + (1f - StainedGlassWindow.DIMMEST_LIGHT) / 6f, glow.Material.Color.A, 3);

        // The room stays while the piece is welded and named, and leaves by itself a moment after the last of the two.
        StepUntil(() =>
        {
            Assert.Same(room, FlowManager.Instance.CurrentView);
            Assert.False(FlowManager.Instance.IsBusy, "the room left before the placement ended");
            return room.IsLeaving;
        }, 30f);
        Assert.Null(room.StickerToPlace);
        // Brackets the delay: still in the room 0.1 seconds before ACTION_DELAY is up, and on its
        // way out 0.1 seconds after.
        StepSeconds(RewardRoomView.ACTION_DELAY - 0.1f);
        Assert.Equal((room, false), (FlowManager.Instance.CurrentView, FlowManager.Instance.IsBusy));
        Assert.False(home.GetComponent<BoxCollider2D>()!.Enabled);
        StepSeconds(0.2f);
        Assert.True(FlowManager.Instance.IsBusy || FlowManager.Instance.CurrentView != room, "the room stayed after its moment");
        Assert.False(GenericFunctions.IsInPayoff());

        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened }, 30f);
        // The menu is told that it was reached from a payoff; after a plain visit the same
        // parameter is null.
        Assert.Equal(true, FlowManager.Instance.CurrentView!.GetParameter(RewardRoomView.PARAM_ARRIVED_FROM_PAYOFF));
        Assert.True(CustomSaveManager.Instance.HasCompletedFirstGameLoop);

        // The restart drops what was held in memory, so the piece can show afterwards only if it
        // was saved.
        Restart();
        OpenMenu();
        FlowManager.Instance.TriggerAction("GO_TO_REWARD_ROOM");
        StepUntil(() => FlowManager.Instance.CurrentView is StainGlassRoomView { State: ViewStateId.Opened }, 20f);
        var visit = (StainGlassRoomView)FlowManager.Instance.CurrentView!;
        Assert.True(visit.RoomStickers["StainedGlassThistlemoor1"].StickerObject!.IsActiveSelf);
        // The room has 36 pieces and one was won, which leaves 35 hidden.
        Assert.Equal(35, visit.RoomStickers.Values.Count(sticker => !sticker.StickerObject!.IsActiveSelf));

        // The payoff's own lines are not all recorded yet; the room's are.
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void AVisitPulsesHomeOnlyTheFirstTimeStaysUntilToldAndGoesHomeByTheBackKey()
    {
        OpenMenu();
        var room = Visit();
        Assert.Equal(36, room.RoomStickers.Count);
        // The pulse depends on whether the room was visited before, so the order of the visits in
        // this test matters: on, then off, then on again after Reset.
        Assert.True(room.ButtonPulse!.IsEnabled);
        // Outside a payoff nothing sends the room away, so five idle seconds must leave it in
        // place.
        StepSeconds(5f);
        Assert.Same(room, FlowManager.Instance.CurrentView);

        // A touch on a window, even one still waiting for its pieces, makes it ring and shine with a flash of its light.
        var window = room.GetComponentsInChildren<StainedGlassWindow>().Single(window => window.SceneObject.Name == "Nimbuston");
        var flash = window.Transform.Find("Flash")!.SceneObject;
        Assert.False(flash.IsActiveSelf);
        // World positions count from the middle of the screen, one unit to a pixel, while taps
        // count from a corner. A window at x = -200 on a screen 1366 wide is tapped at 683 - 200 =
        // 483.
        Host.Tap(new Vector2(Screen.Width / 2f + window.Transform.Position.X, Screen.Height / 2f + window.Transform.Position.Y));
        Assert.True(window.GetComponent<ClipPlayer>()!.IsPlaying(StainedGlassWindow.SHINE_CLIP));
        // The flash is on 0.1 seconds after the touch and off again by 1.1 seconds.
        StepSeconds(0.1f);
        Assert.True(flash.IsActiveSelf);
        StepSeconds(1f);
        Assert.False(flash.IsActiveSelf);
        Assert.Same(room, FlowManager.Instance.CurrentView);

        Host.PressKey(Key.Escape);
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened }, 20f);
        Assert.Null(FlowManager.Instance.CurrentView!.GetParameter(RewardRoomView.PARAM_ARRIVED_FROM_PAYOFF));
        Assert.False(Visit().ButtonPulse!.IsEnabled);

        // Forgets that the pulse was shown, so the next visit counts as a first one again.
        RewardRoomView.Reset();
        FlowManager.Instance.TriggerAction("GO_TO_MAIN_MENU");
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened }, 20f);
        Assert.True(Visit().ButtonPulse!.IsEnabled);
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void TheCurtainsHangWholeAtTheScreensSidesAtEitherShape(int width)
    {
        // At 4:3 the curtains stood where a 16:9 screen has its sides, and only a red sliver of them showed.
        Options = Options with { ScreenWidth = width, ScreenHeight = 768 };
        Restart();
        OpenMenu();
        var room = Visit();
        var parts = room.GetComponentsInChildren<SpriteRenderer>();
        Rect Curtain(string name) => ScreenBox.Of(parts.Single(part => part.SceneObject.Name == name));
        var (left, right) = (Curtain("CurtainLeft"), Curtain("CurtainRight"));
        Assert.True(left.Min.X <= 0f && right.Max.X >= Screen.Width, $"the curtains hang from {left.Min.X} and to {right.Max.X}");
        Assert.All([left, right], curtain =>
        {
            // The width left after cutting the curtain at both screen edges. A curtain from -50 to
            // 250 shows 250 of its 300 units, about 0.83, and passes; one from -100 to 200 shows
            // 200 of 300, about 0.67, and fails.
            var shown = Math.Min(curtain.Max.X, Screen.Width) - Math.Max(curtain.Min.X, 0f);
            Assert.True(shown >= 0.75f * curtain.Width, $"{shown} of a curtain {curtain.Width} wide shows");
            Assert.True(curtain.Min.Y <= 0f && curtain.Max.Y >= Screen.Height, $"a curtain hangs from {curtain.Max.Y} to {curtain.Min.Y}");
        });
    }

    // Needs the main menu to be open, since the action is fired at once and only the arrival is
    // waited for.
    private StainGlassRoomView Visit()
    {
        FlowManager.Instance.TriggerAction("GO_TO_REWARD_ROOM");
        StepUntil(() => FlowManager.Instance.CurrentView is StainGlassRoomView { State: ViewStateId.Opened }, 20f);
        return (StainGlassRoomView)FlowManager.Instance.CurrentView!;
    }

    // Works after a launch or a Restart, when the flow manager may not exist yet, hence the null
    // check before it is read. It also waits until the flow is idle, so the caller's next action
    // does not meet a running transition.
    private void OpenMenu()
    {
        StepUntil(() => !FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened }, 20f);
        FlowManager.Instance.TriggerAction("GO_TO_MAIN_MENU");
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened } && !FlowManager.Instance.IsBusy, 20f);
    }

    /// <summary>Writes down the event key of every voiceover payload the room sends.</summary>
    private sealed class EventProbe(List<string> events) : IObserver
    {
        public void OnNotify(ISubject subject, object? args)
        {
            // A missing key yields null, which fails the string pattern, so payloads without an
            // event key are skipped rather than throwing.
            if (args is Dictionary<string, object?> parameters && parameters.GetValueOrDefault(VoiceoverEventHandler.PARAMETER_EVENT_KEY) is string key)
            {
                events.Add(key);
            }
        }
    }
}
