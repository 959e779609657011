/*
 * Plays animation ids on characters assembled from the game's own resources, so a missing clip,
 * prefab or anchor fails here. Shell instantiates a prefab and lets CharacterBuilder put a named
 * skin on it, and PlaysAndEndsWhenItShould then takes the controller through one id at a time. The
 * remaining tests cover dust, the thief's bag, the scout's rock and the villagers' rescue
 * sequence. Durations are read from the clips themselves where possible, so retiming a clip does
 * not normally break a test.
 */
namespace SundrelQuest.Tests.Foundation.Characters;

/// <summary>Every animation id that the game's behaviours ask of a character plays on the shipped cast, and each one-shot ends.</summary>
public sealed class CastClipTests : EngineTest
{
    private static readonly string[] Zibbets = ["Mosswhisk", "PoppaRozi", "Glensilk", "ZuziDudaraz", "Barleyton", "OrlaVintress"];

    private static readonly string[] InLevel = ["Base", "InGameIdle", "InGameReady", "InGameWalk", "InGameRun", "InGameSuperRun", "InGameCelebrate"];

    /// <summary>
    /// Moves that belong to single characters. A name without an entry, such as Mosswhisk, is
    /// tested with the shared level moves alone.
    /// </summary>
    private static readonly Dictionary<string, string[]> OwnMoves = new()
    {
        ["Barleyton"] = ["CatapultStartAiming", "CatapultFire"],
        ["ZuziDudaraz"] = ["OpenWings", "FlyIdle", "Collision"],
        ["OrlaVintress"] = ["TelekinesisStart", "TelekinesisIdle"],
        ["Glensilk"] = ["TelekinesisStart", "TelekinesisIdle"],
    };

    private static readonly string[] ThiefMoves = ["SlowFly", "MediumFly", "FastFly", "FlyStop", "FlyingScream", "FlyingLaugh", "FlyingLaughIdle"];

    /// <summary>
    /// The animation table must be loaded before an id is looked up, because
    /// PlaysAndEndsWhenItShould takes each clip's name and wrap mode from it.
    /// </summary>
    public CastClipTests() => CharacterAnimationDataManager.Instance.Initialize();

    public static TheoryData<string> Names => [.. Zibbets];

    [Theory]
    [MemberData(nameof(Names))]
    public void AZibbetPlaysEveryMoveOfTheLevelAndOfItsOwnMicrogames(string name)
    {
        var controller = Shell("Prefabs/Characters/InGame", name, "InGame");

        // The ids run one after another on the same controller, so each move also has to start
        // properly from the state the last one left.
        foreach (var id in InLevel.Concat(OwnMoves.GetValueOrDefault(name, [])))
        {
            PlaysAndEndsWhenItShould(controller, id, $"{name} {id}");
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void AZibbetOnTheMainMenuWaitsAndReactsWhenPicked(string name)
    {
        // The empty prefix goes with the main menu shell, where the level shells pass "InGame".
        var controller = Shell("Prefabs/Characters/MainMenu", name, "");

        foreach (var id in (string[])["Base", "MainMenuIdle", "SelectionReaction"])
        {
            PlaysAndEndsWhenItShould(controller, id, $"{name} {id}");
        }
    }

    [Fact]
    public void AZibbetOnASuperRunKicksUpDustThatStaysWhereItRoseAndSettlesWhenTheRunEnds()
    {
        var zibbet = Shell("Prefabs/Characters/InGame", "Barleyton", "InGame").GetComponent<Zibbet>()!;
        var dust = Assert.IsType<ParticleEmitter>(zibbet.DustParticle);
        Assert.False(dust.IsPlaying);

        zibbet.TurnOnDustParticles();
        StepSeconds(0.5f);
        Assert.True(dust.Count > 0);
        var drawn = dust.Bounds;

        // The group runs on; the puffs already kicked up stay over the ground they rose from.
        zibbet.Transform.Position += new Vector3(400f, 0f, 0f);
        zibbet.TurnOffDustParticles();
        Step();
        // Had the dust moved along, its left edge would have shifted by 400 as well. An overlap
        // with the earlier bounds shows that puffs stayed behind.
        Assert.True(dust.Bounds.Min.X < drawn.Max.X, "the dust went along with the runner");
        // Turning the dust off lets the living puffs run out, so the emitter counts as finished
        // only after this wait.
        StepSeconds(1.5f);
        Assert.False(dust.IsPlaying);
        Assert.Empty(Problems);
    }

    [Fact]
    public void TheThiefFliesTauntsAndStopsWithItsBagOnItsAnchor()
    {
        var thief = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Characters/Mimkin")!).GetComponent<ChaseMimkin>()!;
        Step();

        foreach (var id in ThiefMoves)
        {
            PlaysAndEndsWhenItShould(thief.AnimationController!, id, $"Mimkin {id}");
        }

        thief.ResetBag();
        var bag = thief.Bag!;
        Assert.Equal(ChaseMimkin.BAG_ANCHOR_NAME, bag.Transform.Parent?.Name);
        // The gem and the shard may be inactive in a freshly reset bag, so hidden children are
        // searched too.
        Assert.NotNull(bag.GetComponentInChildren<SundrelGem>(includeInactive: true));
        Assert.NotNull(bag.GetComponentInChildren<StainedGlassShard>(includeInactive: true));
    }

    [Fact]
    public void TheScoutCarriesTheRockSheDrops()
    {
        var controller = Shell("Prefabs/Characters/InGame", "ZuziDudaraz", "InGame");

        Transform? rock = null;
        // The lookup matches part of a name, so the rock may carry a suffix, but "Rocks_child"
        // itself must survive in the skin.
        CharacterUtils.FindTransformContainingName("Rocks_child", controller.Transform, ref rock);

        Assert.NotNull(rock);
    }

    [Theory]
    [InlineData("Female")]
    [InlineData("Male")]
    [InlineData("Mimkin")]
    public void AVillagerWaitsAsASilhouetteThenLeapsOutLandsAndIdles(string kind)
    {
        // The enum members are upper case, so "Female" is parsed as FEMALE. The same kind selects
        // the goal item to instantiate.
        var villager = QuestGoalData.InstantiateGoalItem(Enum.Parse<QuestGoalData.eRescueItem>(kind.ToUpperInvariant()))!
            .GetComponent<RescueGoalItem>()!;
        villager.Initialize();
        villager.ShowSilhouette(true);
        Step();
        var player = villager.ItemAnimation!;
        // While the silhouette shows, the animated figure's whole object is inactive, so both are
        // never visible together at this point.
        Assert.Equal(("SilhouetteSprite", true, false), (villager.m_Silhouette!.Name, villager.m_Silhouette.IsActive, player.SceneObject.IsActive));

        villager.ShowSilhouette(false);
        villager.PlayAnimations();
        // The landing has to begin within 0.1 s of the leap's end, which rules out a visible gap.
        // The 1.6 s limit leaves a little room above the longest permitted clip of 1.5 s.
        foreach (var clip in (string[])[villager.JumpOutAnimationName, villager.JumpCompleteAnimationName])
        {
            StepUntil(() => player.IsPlaying(clip), 0.1f);
            Assert.InRange(player[clip]!.Length, 0.3f, 1.5f);
            StepUntil(() => !player.IsPlaying(clip), 1.6f);
        }

        // Three seconds after the landing the idle must still be playing.
        StepSeconds(3f);
        Assert.True(player.IsPlaying(villager.IdleAnimationName));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Builds a playable character: the shell prefab gives the components, the builder adds the
    /// skin chosen by name and prefix, and one step lets the new parts run a frame. A refused skin
    /// fails here, before a clip is tried.
    /// </summary>
    private CharacterAnimationController Shell(string shell, string name, string prefix)
    {
        var character = EngineObject.Instantiate(Resources.Load<SceneObject>(shell)!);
        Assert.True(character.GetComponent<CharacterBuilder>()!.Initialize(name, prefix));
        Step();
        return character.GetComponent<CharacterAnimationController>()!;
    }

    /// <summary>A loop goes on well past its length without calling back; a one-shot calls back once, soon after its length.</summary>
    private void PlaysAndEndsWhenItShould(CharacterAnimationController controller, string id, string what)
    {
        var data = CharacterAnimationDataManager.Instance.GetAnimationData(id)!;
        var endings = 0;
        // The callback only counts, so that a repeated call shows up as 2 and not merely as
        // "ended".
        controller.PlayAnimation(id, _ => endings++);
        Step();

        var player = controller.CharacterAnimation!;
        Assert.True(player.IsPlaying(data.AnimationName), $"{what} does not play");
        var length = player[data.AnimationName]!.Length;
        Assert.True(length > 0.1f, $"{what} lasts {length} s");
        if (data.AnimationWrapMode == ClipWrap.Loop)
        {
            // Two and a half lengths take a loop past two wraps, where a clip that ends or calls
            // back by mistake would be caught.
            StepSeconds(length * 2.5f);
            Assert.True(player.IsPlaying(data.AnimationName), $"{what} stopped looping");
            Assert.Equal(0, endings);
        }
        else
        {
            StepUntil(() => endings > 0, length + 0.5f);
            // The further half second gives a wrong second callback time to arrive before the
            // count is checked.
            StepSeconds(0.5f);
            Assert.Equal(1, endings);
        }

        Assert.Empty(Problems);
    }
}
