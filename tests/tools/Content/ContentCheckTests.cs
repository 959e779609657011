/*
 * Runs the content checks over the game's content, first as it stands and then with small mistakes
 * added, and compares the messages they give. The failure tests follow one path: AddContent puts
 * in or replaces an asset, the audit or the voiceover catalogue is run, and its messages are
 * matched by file and line. The last tests instantiate the character Barleyton to check its idle
 * and to measure, through Measure and CountingDevice, the bytes its frames allocate.
 */
using SundrelQuest.Tools.Content;
using Tolvo.Audio.Voiceovers;

namespace SundrelQuest.Tools.Tests.Content;

public sealed class ContentCheckTests : EngineTest
{
    [Fact]
    public void AllOfTheGamesContentLoadsWithoutAMistake()
    {
        // ToArray finishes the audit here, so what it logs is in Logs before the last assertion
        // reads them.
        var problems = ContentAudit.Run().Select(problem => problem.Message).ToArray();

        Assert.Empty(problems);
        Assert.Empty(ContentCheck.UnrenderedSounds());
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>The game's screens carry the game's own views, so the shipped flow is checked where those are known.</summary>
    [Fact]
    public void TheShippedFlowHasNoMistakes() => Assert.Empty(Tolvo.Flow.FlowContentCheck.FindProblems());

    [Fact]
    public void AMistypedStringKeyOrVoiceoverFailsTheCheckWithItsFileAndLine()
    {
        // Note lacks a letter and Hint lacks the ending _MSG, while Title and Body are right and
        // must not be reported. The keys sit under two property names, localizationKey and
        // localizedKey, and both have to be looked up.
        AddContent("Fixtures/Keys/Sign.yaml", """
            children:
              Title: {TUIText: {localizationKey: CONFIRM_BUTTON_MSG}}
              Note: {LocalizedText: {localizedKey: CONFIRM_BUTON_MSG}}
              Body: {LocalizedTextArea: {localizedKey: NO_INTERNET_POPUP_MSG}}
              Hint: {TUIText: {localizationKey: NO_INTERNET_POPUP}}
            """);
        // Only this one of the pair is misspelt; the next shows that a right key in the same
        // folder passes.
        AddContent("Voiceovers/Fixtures/Hello.yaml", "type: Voiceover\naudioClipName: BARLEYTON_HELO");
        AddContent("Voiceovers/Fixtures/Hi.yaml", "type: Voiceover\naudioClipName: BARLEYTON_HELLO");

        // Narrowing to the fixtures keeps a mistake elsewhere in the content from failing this
        // test.
        var problems = ContentAudit.Run().Select(problem => problem.Message).Where(text => text.Contains("Fixtures")).ToArray();

        Assert.Collection(
            problems,
            text => Assert.Matches(@"Fixtures/Keys/Sign\.yaml:3: There is no string key 'CONFIRM_BUTON_MSG'\.$", text),
            text => Assert.Matches(@"Fixtures/Keys/Sign\.yaml:5: There is no string key 'NO_INTERNET_POPUP'\.$", text),
            text => Assert.Matches(@"Voiceovers/Fixtures/Hello\.yaml:1: There is no voiceover key 'BARLEYTON_HELO'\.$", text));
    }

    [Fact]
    public void EveryVoiceoverTheGameCanAskForHasALineAndEveryRandomOnePicksAmongThree()
    {
        var lines = VoiceoverKeys.All().ToHashSet(StringComparer.Ordinal);

        Assert.Empty(VoiceoverCatalogue.Problems(lines));
        // A catalogue that found no keys would have no problems either, so one known key has to be
        // among those it says are asked for.
        Assert.Contains("MANY_ZIBBETS_APPEAR_MAP", VoiceoverCatalogue.AskedKeys().Select(asked => asked.Key));
    }

    [Fact]
    public void ARemovedLineOrAThinRandomPoolFailsTheCheck()
    {
        var lines = VoiceoverKeys.All().ToHashSet(StringComparer.Ordinal);
        // The first key is asked for by code and has no asset; the second has an asset that relies
        // on a line of its own name. Taking both out of the set reaches two different messages
        // without touching the recordings.
        lines.ExceptWith(["BARLEYTON_APPEARS_MAP", "QUEST_LAUNCH_RANDOM_2"]);
        // Replaces the shipped pool with one of two members, one short of the three a random
        // voiceover needs.
        AddContent("VoiceoverCollections/PAYOFF_GIFT_RANDOM.yaml", "type: RandomVoiceover\nvoiceovers: [Voiceovers/PAYOFF_GIFT1, Voiceovers/PAYOFF_GIFT3]");

        var problems = VoiceoverCatalogue.Problems(lines);

        // A key the code asks for outright, a pool's member named by its own asset, and a pool of two.
        Assert.Collection(
            problems,
            text => Assert.Equal("MainMenuVoiceoverEventHandler asks for the voiceover 'BARLEYTON_APPEARS_MAP', which has no asset and no line: write one under Audio/VO/.", text),
            text => Assert.Matches(@"VoiceoverCollections/PAYOFF_GIFT_RANDOM\.yaml:1: the random voiceover 'PAYOFF_GIFT_RANDOM' has too few lines to pick from \(2\)", text),
            text => Assert.Matches(@"Voiceovers/QUEST_LAUNCH_RANDOM_2\.yaml:\d+: the voiceover 'QUEST_LAUNCH_RANDOM_2' has no line of its name", text));
    }

    [Fact]
    public void AnObstacleThatALevelCanDrawWithoutItsTemplateOrItsSkinFailsTheCheckAtItsCatalogueLine()
    {
        // Haybale and Scarecrow get no template, Windmill and Weathervane get one below whose
        // skins fall short, and the other entries must pass. Each entry keeps to a line of its
        // own, because the expected messages name that line.
        AddContent("Gameplay/ObstacleInfo.json", """
            {
              "KeyDoor": {"Microgames": ["Catapult"], "Locations": ["Thistlemoor"]},
              "Haybale": {"Microgames": ["Repair", "Kick"], "Locations": ["Thistlemoor"]},
              "StoneArch": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]},
              "Scarecrow": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]},
              "Windvane": {"Microgames": [], "Locations": ["Thistlemoor"]},
              "Windmill": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]},
              "Weathervane": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]}
            }
            """);
        // The arch it is based on has a Thistlemoor skin, but the assetPathList given here takes
        // the place of the inherited one, so only Spireshold is left.
        AddContent("Prefabs/Obstacles/Windmill.yaml", """
            base: Prefabs/Obstacles/StoneArch
            children:
              Skins: {Loader: {assetPathList: [{key: Spireshold, assetPath: Prefabs/Obstacles/Spireshold/StoneArchSkin}]}}
            """);
        // This loader does name a skin for Thistlemoor, so the check has to follow the path to
        // find that nothing is there.
        AddContent("Prefabs/Obstacles/Weathervane.yaml", """
            base: Prefabs/Obstacles/StoneArch
            children:
              Skins: {Loader: {assetPathList: [{key: Thistlemoor, assetPath: Prefabs/Obstacles/Thistlemoor/WeathervaneSkin}]}}
            """);

        // The second condition is needed because the audit has other complaints about this
        // catalogue: StoneArch, for one, has a skin for Spireshold, which its entry here leaves
        // out.
        var problems = ContentAudit.Run().Select(problem => problem.Message)
            .Where(text => text.Contains("ObstacleInfo") && text.Contains(" can draw ")).ToArray();

        // Games the group has, in a place with a level: KeyDoor and StoneArch have their templates; an obstacle offering
        // no game cannot be drawn.
        Assert.Collection(
            problems,
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:3: Thistlemoor can draw the obstacle 'Haybale', but there is no template at Prefabs/Obstacles/Haybale\.$", problem),
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:5: Thistlemoor can draw the obstacle 'Scarecrow', but there is no template at Prefabs/Obstacles/Scarecrow\.$", problem),
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:7: Thistlemoor can draw the obstacle 'Windmill', but its template's skin loader has no skin for Thistlemoor: add one to Prefabs/Obstacles/Windmill\.$", problem),
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:8: Thistlemoor can draw the obstacle 'Weathervane', but the skin its template's loader names for Thistlemoor, Prefabs/Obstacles/Thistlemoor/WeathervaneSkin, is not there: write it, or mend the path in Prefabs/Obstacles/Weathervane\.$", problem));
    }

    [Fact]
    public void AnObstacleDressedForAPlaceThatItsEntryLeavesOutFailsTheCheckAtItsCatalogueLine()
    {
        // The arch's template has skins for Thistlemoor and Spireshold, and the key door's for every place.
        AddContent("Gameplay/ObstacleInfo.json", """
            {
              "KeyDoor": {"Microgames": ["Catapult"], "Locations": ["Thistlemoor", "Nimbuston", "Prismreach", "GloamwoodForest", "Brickhaven", "Spireshold"]},
              "StoneArch": {"Microgames": ["Repair"], "Locations": ["Spireshold"]}
            }
            """);

        // There is no filter on the wording, so this must be the only complaint about the
        // catalogue. KeyDoor lists each place it has a skin for and passes, while StoneArch is
        // reported for the one it omits.
        Assert.Collection(
            ContentAudit.Run().Select(problem => problem.Message).Where(text => text.Contains("ObstacleInfo")),
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:3: The obstacle 'StoneArch' has a skin for Thistlemoor, but its entry does not list Thistlemoor among its locations, so no level of Thistlemoor draws it\.$", problem));
    }

    [Fact]
    public void AnObstacleOrABossThatTheTableOfObstacleLinesForgetsFailsTheCheckAtItsCatalogueLine()
    {
        // Krag and Ogre are bosses by their QuestGoal, but only Krag has lines below, so Ogre is
        // reported twice, for its introduction and for its defeat. LeverDoor and Wheelbarrow have
        // Telekinesis among their microgames, which is what calls for a hint; Windmill does not,
        // and lacks only an introduction.
        AddContent("Gameplay/ObstacleInfo.json", """
            {
              "KeyDoor": {"Microgames": ["Catapult"], "Locations": ["Thistlemoor"]},
              "DrawBridge": {"Microgames": ["Drop"], "Locations": ["Thistlemoor"]},
              "Windmill": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]},
              "Krag": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"], "QuestGoal": "Boss"},
              "Ogre": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"], "QuestGoal": "Boss"},
              "LeverDoor": {"Microgames": ["Telekinesis", "Drop"], "Locations": ["Nimbuston"]},
              "Wheelbarrow": {"Microgames": ["Telekinesis", "Kick"], "Locations": ["Thistlemoor"]}
            }
            """);
        // Wheelbarrow has an introduction here but no hint, so the hint alone is reported for it.
        AddContent("Gameplay/ObstacleVoiceovers.json", """
            {
              "Intro": {"KeyDoor": "KEY_DOOR", "DrawBridgeLever": "DRAWBRIDGE", "LeverDoorLever": "LEVER_DOOR", "Krag": "BOSS_FIGHT_KRAG_INTRO", "Wheelbarrow": "OBJECT_TO_MOVE"},
              "BossOvercome": {"Krag": "BOSS_FIGHT_KRAG_SUCCESS"},
              "TelekinesisHint": {"LeverDoorPressure": "OV_TELEKINESIS_FTUX_DROP"}
            }
            """);

        // DrawBridge is announced by the line of one of its kinds, and the lever door is hinted by one of its own.
        Assert.Collection(
            VoiceoverCatalogue.Problems().Where(text => text.Contains("ObstacleInfo")),
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:4: the obstacle 'Windmill' has no line to introduce it: name it under ""Intro"" in Gameplay/ObstacleVoiceovers\.json\.$", problem),
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:6: the obstacle 'Ogre' has no line to introduce it", problem),
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:6: the boss 'Ogre' has no line to cheer its defeat: name it under ""BossOvercome""", problem),
            problem => Assert.Matches(@"Gameplay/ObstacleInfo\.json:8: the obstacle 'Wheelbarrow' is moved by magic but has no hint to say how: name it under ""TelekinesisHint"" in Gameplay/ObstacleVoiceovers\.json\.$", problem));
    }

    [Fact]
    public void AnOutroThatWouldMoveItsItemWithoutASpeedFailsTheCheck()
    {
        // Still leaves its speed out and Key sets it to 0, and both count as having none, while
        // 400 passes. The two faulty outros are of different types, so the rule has to reach both.
        AddContent("Fixtures/Outros/Fall.yaml", """
            children:
              Fall: {CatapultOutroState: {speed: 400}}
              Still: {CatapultOutroState: {}}
              Key: {KeyDoorOutroState: {speed: 0}}
            """);

        var problems = ContentAudit.Run().Select(problem => problem.Message).Where(text => text.Contains("Fixtures")).ToArray();

        Assert.Collection(
            problems,
            text => Assert.Matches(@"Fixtures/Outros/Fall\.yaml:3: The outro Still needs a speed above 0", text),
            text => Assert.Matches(@"Fixtures/Outros/Fall\.yaml:4: The outro Key needs a speed above 0", text));
    }

    [Fact]
    public void BarleytonIsAPuppetThatIdlesOnTheZibbetsClips()
    {
        var barleyton = EngineObject.Instantiate(Resources.Load<SceneObject>("Characters/Barleyton")!);
        // Lets one frame pass, since the checks are about the running puppet: its idle must start
        // without a call to Play.
        Step();

        Assert.True(barleyton.GetComponent<ClipPlayer>()!.IsPlaying("Idle"));
        Assert.NotNull(barleyton.Transform.Find("Rig/Chest/Head/Face/EyesOpen"));
        // Catches a puppet built at the wrong scale or with its pieces flung apart, while leaving
        // room for the pose.
        Assert.InRange(barleyton.GetComponent<PuppetRenderer>()!.Bounds.Size.Y, 180f, 260f);
        Assert.Empty(Problems);
    }

    [Fact]
    public void ARunningPuppetAllocatesNothingInASteadyFrame()
    {
        var barleyton = EngineObject.Instantiate(Resources.Load<SceneObject>("Characters/Barleyton")!);
        var player = barleyton.GetComponent<ClipPlayer>()!;
        player.Play("Run");
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -1000f);
        var device = new CountingDevice();
        Graphics.Device = device;
        // A second of running and one drawn frame come first, so that what is allocated once, on
        // first use, is not counted against the steady frames.
        StepSeconds(1f);
        Graphics.DrawFrame();

        // The same puppet is measured with its clip player on and then off, so the difference in
        // stepping is the cost of the clips. Drawing is not compared but must come to 0 bytes
        // outright.
        var (running, drawing) = Measure();
        player.Enabled = false;
        var (still, _) = Measure();
        // Cleared before the assertions, so that a failure does not leave this device behind.
        Graphics.Device = null;

        // Whatever a bare frame costs is the frame loop's own; the puppet and its clips add nothing to it.
        Assert.Equal((still, 0L), (running, drawing));
        // Drawing nothing would also allocate nothing, so triangles must have reached the device.
        // The count runs on from the warm-up through both measurements.
        Assert.True(device.Triangles > 60 * 40, "every layer was drawn in every frame");
    }

    /// <summary>The bytes allocated by a second of frames, and by drawing them.</summary>
    private static (long Stepping, long Drawing) Measure()
    {
        var (stepping, drawing) = (0L, 0L);
        for (var frame = 0; frame < 60; frame++)
        {
            // The counter covers this thread alone and only grows, so the differences between
            // readings give the bytes of each half. Readings of 1000, 1040 and 1040 add 40 to
            // stepping and 0 to drawing.
            var start = GC.GetAllocatedBytesForCurrentThread();
            Runtime.Step();
            var stepped = GC.GetAllocatedBytesForCurrentThread();
            Graphics.DrawFrame();
            (stepping, drawing) = (stepping + stepped - start, drawing + GC.GetAllocatedBytesForCurrentThread() - stepped);
        }

        return (stepping, drawing);
    }

    /// <summary>
    /// Draws nothing and keeps a running count of triangles. Its methods allocate nothing, so the
    /// bytes measured while drawing are not its own.
    /// </summary>
    private sealed class CountingDevice : IGraphicsDevice
    {
        public int Triangles { get; private set; }

        public int TextureCount => 0;

        public long TextureBytes => 0;

        /// <summary>
        /// Reports success for each texture, as IsReady does, so no draw has to wait for one.
        /// </summary>
        public bool Prepare(Texture texture) => true;

        public bool IsReady(Texture texture) => true;

        /// <summary>
        /// Three indices make a triangle, so a list of 12 adds 4. The count is never reset.
        /// </summary>
        public void Draw(in DrawPass pass, DrawList list) => Triangles += list.Indices.Length / 3;

        public void Read(RenderTexture texture, Span<Color32> pixels)
        {
        }

        public void CopyScreen(RenderTexture destination)
        {
        }
    }
}
