/*
 * Checks how a stained glass room places, looks up and reveals its pieces, and how a shard picks
 * and seats its picture. The room is built from inline YAML and loaded by one of two routes:
 * ArriveFromPayoff completes a quest's achievement and starts the payoff first, while the plain
 * visit completes an achievement and starts no payoff. Probe gathers the room's voiceover payloads
 * in _payloads, and the test itself invokes the end callback found in a payload, which is how a
 * spoken line "ends" here. The shard tests call Initialize and read back the atlas, sprite and
 * parent that were chosen.
 */
using Tolvo.Achievements;
using Tolvo.Sprites;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Menus;

public sealed class StainedGlassPieceTests : GameTest
{
    /// <summary>
    /// Piece and Twin share one stickerId on purpose, to test duplicates. Run is 90 units long and
    /// Back is 180, so at a shared speed Run ends first, which the two-run wait relies on. The text
    /// "{originalSparkle: ./Sparkles}" is searched for by a Replace in a test, so rewording it
    /// would leave the sparks in the case meant to have none.
    /// </summary>
    private const string Room = """
        name: Room
        StainGlassRoomView: {originalSparkle: ./Sparkles}
        children:
          Sparkles: {active: false, ParticleEmitter: {rate: 20, loops: true}}
          Piece:
            StainGlassSticker: {stickerId: Thistlemoor1, tweenSpeed: 90}
            children:
              Sticker: {MeshRenderer: {}, TolvoSprite: {atlasData: Atlases/Art/StainedGlass/Thistlemoor, currentSprite: PieceThistlemoor1}}
              Run: {StainedGlassSparkPath: {}, BezierPath: {points: [[0, 0, 0], [30, 0, 0], [60, 0, 0], [90, 0, 0]]}}
              Back: {StainedGlassSparkPath: {}, BezierPath: {points: [[0, 0, 0], [0, 60, 0], [0, 120, 0], [0, 180, 0]]}}
          Twin:
            StainGlassSticker: {stickerId: Thistlemoor1}
            children: {Sticker: {MeshRenderer: {}, TolvoSprite: {}}}
        """;

    private readonly List<Dictionary<string, object?>> _payloads = [];

    public StainedGlassPieceTests()
    {
        // xUnit constructs the class anew for each case, so a main camera stands in the scene
        // before any room or shard is built.
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -1000f));
    }

    /// <summary>The room leaves only once the welding and the line have both ended, in either order.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheRoomLeavesOnlyWhenTheWeldingAndTheLineHaveBothEnded(bool withSparks, bool isLastPiece)
    {
        var room = ArriveFromPayoff(withSparks ? Room : Room.Replace("{originalSparkle: ./Sparkles}", "{}"));
        // The filter ignores its item, so it passes either every achievement or none. They are
        // marked before ResumeAfterPayoff, whose line then carries ALL_STICKERS_PLACED instead of
        // STICKER_PLACED.
        foreach (var achievement in room.RoomAchievements.Where(_ => isLastPiece))
        {
            achievement.IsCompleted = true;
        }

        var piece = room.StickerToPlace!;
        // The false means the entry in RoomStickers is this very object. The key is the YAML's
        // stickerId with "StainedGlass" put in front.
        Assert.Equal(("StainedGlassThistlemoor1", false), (piece.Id, room.RoomStickers["StainedGlassThistlemoor1"] != piece));
        // Before the room resumes, the picture waits at six times its size and fully transparent.
        Assert.Equal((6f, 0f), (piece.StickerObject!.Transform.LocalScale.X, piece.StickerObject.GetComponent<Renderer>()!.Material.Color.A));

        room.ResumeAfterPayoff();
        StepSeconds(1.05f);
        var line = Assert.Single(_payloads);
        Assert.Equal(isLastPiece ? "ALL_STICKERS_PLACED" : "STICKER_PLACED", line[VoiceoverEventHandler.PARAMETER_EVENT_KEY]);
        Assert.Equal((1f, 1f), (piece.StickerObject.Transform.LocalScale.X, piece.StickerObject.GetComponent<Renderer>()!.Material.Color.A));
        // With no sparks to run, the piece is already released here, yet the room stays because
        // the line has not ended.
        Assert.Equal(withSparks, room.StickerToPlace is not null);
        Assert.False(room.IsLeaving);

        ((Action<Tolvo.Audio.Voiceovers.Assets.VoiceoverResource?>)line[VoiceoverEventHandler.PARAMETER_ON_END]!)(null);
        // Without sparks the line was the last thing awaited, so the room leaves within the
        // callback; with them the welding is still running.
        Assert.Equal(!withSparks, room.IsLeaving);
        if (withSparks)
        {
            // Both runs must end; the shorter ends first and the room still waits for the longer.
            StepUntil(() => !piece.SparkPaths[0].Sparks.Exists() || Tweens.IsPlaying(piece.SparkPaths[0].Sparks!.Transform) == false, 5f);
            Assert.False(room.IsLeaving);
            StepUntil(() => room.IsLeaving, 5f);
            Assert.Null(room.StickerToPlace);
        }
    }

    [Fact]
    public void OutsideAPayoffEveryEarnedPieceShowsAndTheFirstOfTwoIdsWins()
    {
        // With no payoff started, the room has to learn from the achievements alone that the first
        // piece is earned.
        CustomAchievementManager.Instance.CompleteAchievement(
            CustomAchievementManager.Instance.FindNextIncompleteAchievement(eLocation.THISTLEMOOR, eQuestReward.COLLECTION), eLocation.THISTLEMOOR);
        var room = Build(Room).GetComponent<StainGlassRoomView>()!;
        room.OnViewLoaded(null);

        Assert.Equal("", room.AchievementRewardName());
        Assert.Null(room.StickerToPlace);
        var first = room.SceneObject.Transform.Find("Piece")!.GetComponent<StainGlassSticker>()!;
        // One entry for two stickers of the same id, and it is the child listed first in the YAML.
        Assert.Same(first, Assert.Single(room.RoomStickers).Value);
        Assert.True(first.StickerObject!.IsActiveSelf);
        Assert.True(room.IsRewardEarned("StainedGlassThistlemoor1"));
        // An unearned piece and the id of another kind of reward both count as not earned.
        // AreAllStickersPlaced is false even though the room's single entry is shown.
        Assert.False(room.IsRewardEarned("StainedGlassThistlemoor2") || room.IsRewardEarned("StickerThistlemoor_1") || room.AreAllStickersPlaced());
    }

    /// <summary>The priority atlas wins when it holds the piece, then the location's alternate atlas; a piece without a slot sits at the shard's origin.</summary>
    [Theory]
    [InlineData("PieceNimbuston1", "Nimbuston", true)]
    [InlineData("PiecePrismreach2", "Prismreach", false)]
    [InlineData("PieceThistlemoor3", "Thistlemoor", false)]
    public void AShardTakesItsPieceFromTheAtlasThatHoldsItAndSitsInItsSlot(string icon, string atlas, bool hasSlot)
    {
        // The sprite starts off-centre and at scale 3, so the final check fails unless Initialize
        // resets both. The slot named "1" under "Nimbuston" is filed as PieceNimbuston1, so the
        // other two icons find no slot.
        var shard = Build("""
            name: Shard
            StainedGlassShard:
              stainedGlassAtlases: [{location: THISTLEMOOR, defaultData: Atlases/Art/StainedGlass/Thistlemoor, alternateData: Atlases/Art/StainedGlass/Prismreach}]
              priorityAtlas: Atlases/Art/StainedGlass/Nimbuston
              anchorParents: [./Slots/Nimbuston]
            children:
              Sprite: {position: [5, 5], scale: 3, MeshRenderer: {}, TolvoSprite: {atlasData: Atlases/Art/StainedGlass/Thistlemoor, currentSprite: PieceThistlemoor1}}
              Slots: {children: {Nimbuston: {children: {"1": {position: [10, 20], scale: 2}}}}}
            """).GetComponent<StainedGlassShard>()!;

        // The reward's id is the same in each case and only the icon differs, so the icon alone
        // decides atlas and slot.
        shard.Initialize(eLocation.THISTLEMOOR, new Achievement.Reward("StainedGlassThistlemoor9", icon));

        var sprite = shard.Sprite!;
        Assert.Equal((atlas, icon), (sprite.AtlasData!.AtlasName, sprite.CurrentSprite));
        Assert.Same(hasSlot ? shard.SpriteAnchors["PieceNimbuston1"] : shard.Transform, sprite.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (sprite.Transform.LocalPosition, sprite.Transform.LocalScale));
    }

    [Fact]
    public void TheShippedShardShowsEachCollectionRewardAsItsOwnPiece()
    {
        // One shard serves all the rewards in turn, so each Initialize must also replace what the
        // one before it left.
        var shard = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/StainedGlass/Shard")!).GetComponent<StainedGlassShard>()!;
        foreach (var location in GameConstants.LOCATIONS)
        {
            var category = CustomAchievementManager.GroupName(location, eQuestReward.COLLECTION);
            foreach (var achievement in AchievementManager.Instance.GetAchievements(category)!.Values)
            {
                var reward = achievement.Rewards[CustomAchievementManager.GLASS_SHARD_REWARD_INDEX];
                shard.Initialize(location, reward);

                Assert.Equal(reward.IconPath, shard.Sprite!.CurrentSprite);
                Assert.Contains(reward.IconPath!, shard.Sprite.AtlasData!.Sprites);
                // The slot's parent and the slot spell the icon's name: slot "1" under "Nimbuston"
                // gives "PieceNimbuston1".
                Assert.Equal(reward.IconPath, "Piece" + shard.Sprite.Transform.Parent!.Parent!.Name + shard.Sprite.Transform.Parent.Name);
            }
        }

        Assert.Empty(Problems);
    }

    /// <summary>
    /// Gives a loaded room with a piece waiting in StickerToPlace. The payoff must be running
    /// before OnViewLoaded, because a room loaded outside one has no piece to place. The observer
    /// is registered before loading too, so no payload can slip past it.
    /// </summary>
    private StainGlassRoomView ArriveFromPayoff(string yaml)
    {
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.THISTLEMOOR, eQuestReward.COLLECTION, eQuestGoal.NONE, 1, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([eCharacter.GLENSILK], false, null);
        CustomAchievementManager.Instance.CompleteAchievement(quest.Achievement, quest.Location);
        CollectionQuestPayoffContext.Instance.StartPayoff();
        var room = Build(yaml).GetComponent<StainGlassRoomView>()!;
        room.RegisterObserver(new Probe(_payloads));
        room.OnViewLoaded(null);
        return room;
    }

    private sealed class Probe(List<Dictionary<string, object?>> payloads) : IObserver
    {
        public void OnNotify(ISubject subject, object? args)
        {
            // The whole payload is kept, not just its key, since the test needs the end callback
            // stored in it. Notifications without an event key are dropped.
            if (args is Dictionary<string, object?> payload && payload.ContainsKey(VoiceoverEventHandler.PARAMETER_EVENT_KEY))
            {
                payloads.Add(payload);
            }
        }
    }
}
