using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

/// <summary>Every shipped obstacle, played through to its completion by touches alone, with each game it offers that is built.</summary>
public sealed class ShippedObstacleTests : MicrogamePlayTest
{
    /// <summary>The games that a test can play by touches here.</summary>
    private static readonly eMicrogame[] Playable = [eMicrogame.FIND, eMicrogame.KICK, eMicrogame.TELEKINESIS, eMicrogame.CATAPULT, eMicrogame.DROP, eMicrogame.REPAIR, eMicrogame.ANIMAL, eMicrogame.FLY, eMicrogame.SENSE];

    /// <summary>Each obstacle with a game it offers, in every place it stands when its look is chosen by place, else in Thistlemoor.</summary>
    public static TheoryData<string, eMicrogame, eLocation> Games()
    {
        var games = new TheoryData<string, eMicrogame, eLocation>();
        var folders = ContentFolders.Locate().Select(folder => Path.Combine(folder, "Prefabs", "Obstacles")).Where(Directory.Exists);
        foreach (var file in folders.SelectMany(folder => Directory.EnumerateFiles(folder, "*.yaml")).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var lines = TemplateLines(file).ToList();
            // The games the obstacle offers: those its own table starts, not those of a skin it may turn into.
            var offered = lines.FirstOrDefault(line => line.TrimStart().StartsWith("microgameDictionary:", StringComparison.Ordinal)) ?? "";
            var places = lines.Any(line => line.TrimStart().StartsWith("skinLoader:", StringComparison.Ordinal))
                ? PlacesOf(name)
                : [eLocation.THISTLEMOOR];
            foreach (var microgame in Playable.Where(game => offered.Contains($"{game}: ./", StringComparison.Ordinal)))
            {
                foreach (var place in places)
                {
                    games.Add(name, microgame, place);
                }
            }
        }

        return games;
    }

    /// <summary>The lines of an obstacle's template and of the obstacle templates it builds on, its own first.</summary>
    private static IEnumerable<string> TemplateLines(string file)
    {
        const string BasePrefix = "base: Prefabs/Obstacles/";
        for (var path = file; path is not null;)
        {
            var lines = File.ReadAllLines(path);
            foreach (var line in lines)
            {
                yield return line;
            }

            path = lines.FirstOrDefault(line => line.StartsWith(BasePrefix, StringComparison.Ordinal)) is { } basis
                ? Path.Combine(Path.GetDirectoryName(file)!, basis[BasePrefix.Length..].Trim() + ".yaml")
                : null;
        }
    }

    /// <summary>The places the catalogue stands the obstacle in.</summary>
    private static eLocation[] PlacesOf(string name)
    {
        var catalogue = ContentFolders.Locate().Select(folder => Path.Combine(folder, "Gameplay", "ObstacleInfo.json")).First(File.Exists);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(catalogue));
        return [.. json.RootElement.GetProperty(name).GetProperty("Locations").EnumerateArray()
            .Select(place => Enum.Parse<eLocation>(place.GetString()!.ToConstantCaseInvariant()))];
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void TouchesAloneCompleteTheObstacle(string name, eMicrogame microgame, eLocation place)
    {
        var template = Resources.Load<SceneObject>("Prefabs/Obstacles/" + name)!;
        var obstacle = ((SceneObject)EngineObject.Instantiate(template)).GetComponent<ObstacleContext>()!;
        var completed = false;
        obstacle.Initialize(place, null, null, () => completed = true, -200f);
        // A look chosen by place is one drawn for that place, not another's borrowed.
        if (obstacle.SkinLoader is { } loader && loader.HasValues())
        {
            var folder = place.ToString().ToPascalCaseInvariant();
            Assert.StartsWith($"Prefabs/Obstacles/{folder}/", loader.AssetPathList.Single(pair => pair.Key == folder).AssetPath, StringComparison.Ordinal);
        }

        Assert.NotNull(obstacle.Skin);
        obstacle.SelectMicrogame(microgame);
        if (microgame == eMicrogame.ANIMAL)
        {
            OpenLevel();
        }

        var zibbet = MakeZibbet(MICROGAME_TO_CHARACTER[microgame].ToString().ToPascalCaseInvariant(), obstacle.ZibbetTransform!.Position);
        obstacle.StartMicrogame(zibbet);
        Step(2);

        StepUntil(() =>
        {
            // A fight in several microgames goes on with the next one, whoever plays it.
            Touch(obstacle, obstacle is ComboObstacleContext || obstacle.Combos.Count > 0 ? obstacle.CurrentMicrogame : microgame);
            return completed;
        }, 60f);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
        // A way kept by a traffic light is clear to go once the obstacle is done.
        if (obstacle.Skin is TrafficLightSkin light)
        {
            Assert.Equal((false, true), (light.RedLight!.IsActive, light.GreenLight!.IsActive));
        }
    }

    /// <summary>One gesture of a child who knows what the game wants: the next thing dragged well away, a piece onto its place, one kick, a shot, a magic move, a traced symbol, a woken danger or a note of the dance.</summary>
    private void Touch(ObstacleContext obstacle, eMicrogame microgame)
    {
        if (obstacle.CurrentMicrogame == eMicrogame.CATAPULT)
        {
            Shoot(obstacle);
            return;
        }

        if (obstacle.CurrentMicrogame == eMicrogame.DROP)
        {
            DropGestures.Play(Host, obstacle);
            return;
        }

        if (microgame == eMicrogame.FLY)
        {
            Fly(obstacle);
            return;
        }

        if (microgame == eMicrogame.TELEKINESIS)
        {
            TelekinesisGestures.Play(Host, ScreenOf, obstacle);
            return;
        }

        if (microgame == eMicrogame.ANIMAL)
        {
            TraceGestures.Play(Host, ScreenOf, obstacle);
            return;
        }

        if (microgame == eMicrogame.DANCE)
        {
            if (obstacle.GetComponentsInChildren<DanceNote>().FirstOrDefault(note => note.SceneObject.IsActive && note.State == DanceNote.eState.IDLE) is { } note)
            {
                Host.Tap(ScreenOf(note.Transform.Position));
            }

            StepSeconds(0.3f);
            return;
        }

        if (microgame == eMicrogame.FIND)
        {
            if (obstacle.GetComponentsInChildren<DragFromTargetItem>().FirstOrDefault(item => item.IsEnabled && !item.IsSuccess) is { } item)
            {
                var from = item.Transform.Position;
                Host.Drag(ScreenOf(from), ScreenOf(from + new Vector3(260f, 220f, 0f)), 12);
            }

            StepSeconds(0.3f);
            return;
        }

        if (microgame == eMicrogame.SENSE)
        {
            // A danger that the lens has woken, tapped where it shows.
            if (obstacle.GetComponentsInChildren<CustomSearchCountItem>().FirstOrDefault(item => item.SceneObject.IsActive && item.IsActive && !item.IsFound) is { } danger)
            {
                Host.Tap(ScreenOf(danger.ColliderBoundsCenter));
            }

            StepSeconds(0.5f);
            return;
        }

        if (microgame == eMicrogame.REPAIR)
        {
            if (obstacle.GetComponentsInChildren<DragToTargetItem>().FirstOrDefault(piece => !piece.IsSuccess) is { TargetTransform: { } target } piece)
            {
                Host.Drag(ScreenOf(piece.Transform.Position), ScreenOf(target.Position + new Vector3(30f, 20f, 0f)), 12);
            }

            StepSeconds(0.4f);
            return;
        }

        if (obstacle.GetComponentInChildren<KickableObstacle>() is { } kickable)
        {
            Host.Tap(ScreenOf(kickable.Transform.Position + new Vector3(0f, 100f, 0f)));
        }

        StepSeconds(0.3f);
    }

    /// <summary>The way the obstacle's hint draws, drawn from Zuzi, once she waits for a stroke.</summary>
    private void Fly(ObstacleContext obstacle)
    {
        FlyGestures.DrawHintWay(Host, ScreenOf, obstacle.Skin?.GetObstacleSkinComponent(eMicrogame.FLY) as FlySkinComponent);
        StepSeconds(0.5f);
    }

    /// <summary>A quick swipe from the player towards where the target is now, once the catapult is loaded.</summary>
    private void Shoot(ObstacleContext obstacle)
    {
        var controller = obstacle.GetComponentInChildren<CatapultController>();
        var skin = obstacle.Skin?.GetObstacleSkinComponent(eMicrogame.CATAPULT) as CatapultSkinComponent;
        var target = skin?.IsMovingObstacle == true ? skin.MovingTarget?.Transform : skin?.TargetAnchor;
        if (controller is { TouchesEnabled: true, AmmoInFlight.Count: 0 } && target is not null
            && obstacle.CurrentZibbet?.GetComponentInChildren<CatapultAmmo>() is { } ammo)
        {
            var from = ammo.Transform.Position;
            var towards = Vector3.Normalize((target.Position - from) with { Z = 0f });
            var start = obstacle.CurrentZibbet.Transform.Position + new Vector3(60f, 100f, 0f);
            Host.Drag(ScreenOf(start), ScreenOf(start + towards * 220f), 8);
        }

        StepSeconds(0.3f);
    }
}
