using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// The sweep of a development build: through the Obstacles button under the map, a level for each obstacle of each place
/// that is not a boss, played again while it has microgames left that it holds and no level of it has been played with.
/// The robot's choice of friend in the level picks those microgames, when the level offers them: the choice shows two
/// friends at most, drawn by the game. What it never played with stays missing, held or not.
/// </summary>
/// <param name="only">The one place whose obstacles it plays; every place when none.</param>
internal sealed class Sweeper(Hand hand, SceneGlance seen, Catalogue catalogue, RunReport report, eLocation? only = null)
{
    private const string ObstaclesButtonAction = "GO_TO_DEBUG_OBSTACLES";
    private const string CloseAction = "CLOSE";

    /// <summary>
    /// Levels in a row that bring no microgame new to the obstacle before it is given up: a game it holds is left out of
    /// a dozen choices in a row only by very bad luck.
    /// </summary>
    private const int FruitlessLevels = 3;

    /// <summary>The catalogue's microgames that the obstacle, once placed in a level, showed it does not hold.</summary>
    private readonly HashSet<string> _unheld = [];

    private readonly (eLocation Place, Catalogue.Entry Obstacle)[] _targets = Targets(catalogue, only);
    private readonly Queue<(eLocation Place, Catalogue.Entry Obstacle)> _waiting = new(Targets(catalogue, only));
    private (eLocation Place, Catalogue.Entry Obstacle)? _current;
    private int? _playedBeforeLevel;
    private int _fruitless;

    /// <summary>What it is doing, for a stall's report.</summary>
    public string Doing { get; private set; } = "";

    /// <summary>Whether every obstacle has had its levels, or has been given up on.</summary>
    public bool IsDone => _current is null && _waiting.Count == 0;

    /// <summary>How many obstacles the sweep plays, each in each of its places.</summary>
    public int Count => _targets.Length;

    /// <summary>On the map: picks the obstacle to play next and opens the developer's popup.</summary>
    public void PlayMap()
    {
        ChooseNext();
        if (_current is null)
        {
            Doing = "done with the sweep";
            return;
        }

        Doing = $"opening the obstacles for {_current.Value.Obstacle.Id} in {_current.Value.Place}";
        var button = seen.All<ActionUIButton>()
            .FirstOrDefault(candidate => candidate.ActionKey == ObstaclesButtonAction && candidate.IsLive && Sight.Find(candidate) is not null);
        if (hand.Tap(button))
        {
            hand.Rest(1.5f);
        }
    }

    /// <summary>In the popup: the place, then the obstacle, then for a find obstacle any item; closed when it has no such obstacle.</summary>
    public void PlayPopup()
    {
        if (_current is not var (place, obstacle))
        {
            Tap("closing the popup", Close());
            return;
        }

        if (seen.All<LocationButton>().FirstOrDefault(button => button.IsLive && button.Location == place) is { } location)
        {
            Tap($"choosing {place}", location);
        }
        else if (seen.All<FindItemButton>().FirstOrDefault(button => button is { IsLive: true, IsEnabled: true }) is { } item)
        {
            Tap($"choosing {item.Item} to find", item);
        }
        else if (seen.All<ObstacleButton>().Where(button => button.IsLive).ToList() is { Count: > 0 } buttons)
        {
            var wanted = buttons.FirstOrDefault(button => button.Label?.Text == obstacle.Id);
            if (wanted is null)
            {
                // The popup has no button for it: the sweep lists its microgames as missing at the end.
                _current = null;
                Tap($"closing the popup, which has no {obstacle.Id}", Close());
                return;
            }

            _playedBeforeLevel = Played(place, obstacle);
            Tap($"choosing {obstacle.Id}", wanted);
        }
        else
        {
            Doing = "waiting for the popup's buttons";
        }
    }

    /// <summary>Notes which of the catalogue's microgames the obstacle, placed in a level at the place, cannot be played with.</summary>
    public void Saw(eLocation place, ObstacleContext obstacle)
    {
        var held = obstacle.Microgames;
        foreach (var entry in catalogue.Entries.Where(entry => entry.Id == obstacle.Name))
        {
            _unheld.UnionWith(entry.Microgames.Where(microgame => !held.Contains(microgame))
                .Select(microgame => Key(place, entry.Id, microgame)));
        }
    }

    /// <summary>The catalogue's pairs that no level has been played with.</summary>
    public IEnumerable<string> Missing() =>
        from target in _targets
        from microgame in target.Obstacle.Microgames
        where report.TimesPlayed(target.Place, target.Obstacle.Id, microgame) == 0
        select Key(target.Place, target.Obstacle.Id, microgame);

    /// <summary>Keeps the obstacle while it has microgames left and its levels still bring some; else the next one.</summary>
    private void ChooseNext()
    {
        if (_current is var (place, obstacle) && _playedBeforeLevel is { } before)
        {
            _fruitless = Played(place, obstacle) > before ? 0 : _fruitless + 1;
            _playedBeforeLevel = null;
        }

        if (_current is var (at, current) && Left(at, current) > 0 && _fruitless < FruitlessLevels)
        {
            return;
        }

        _current = null;
        while (_current is null && _waiting.TryDequeue(out var next))
        {
            if (Left(next.Place, next.Obstacle) > 0)
            {
                (_current, _fruitless) = (next, 0);
            }
        }
    }

    private static (eLocation Place, Catalogue.Entry Obstacle)[] Targets(Catalogue catalogue, eLocation? only) =>
        [.. catalogue.Ordinary.Where(target => only is null || target.Place == only)];

    private int Played(eLocation place, Catalogue.Entry obstacle) =>
        obstacle.Microgames.Count(microgame => report.TimesPlayed(place, obstacle.Id, microgame) > 0);

    /// <summary>How many of the obstacle's microgames are still to be played there, leaving out those it does not hold.</summary>
    private int Left(eLocation place, Catalogue.Entry obstacle) => obstacle.Microgames.Count(microgame =>
        report.TimesPlayed(place, obstacle.Id, microgame) == 0 && !_unheld.Contains(Key(place, obstacle.Id, microgame)));

    /// <summary>How the report names one obstacle's microgame at one place, such as "BRICKHAVEN Taxi/REPAIR".</summary>
    private static string Key(eLocation place, string obstacle, GameSceneView.eMicrogame microgame) =>
        $"{place} {RunReport.Pair(obstacle, microgame)}";

    private ActionUIButton? Close() => seen.All<ActionUIButton>()
        .FirstOrDefault(button => button.ActionKey == CloseAction && button.IsLive
            && button.SceneObject.GetComponentInParent<DebugObstaclePopupView>() is not null);

    private void Tap(string doing, Component? button)
    {
        Doing = doing;
        if (hand.Tap(button))
        {
            hand.Rest(1f);
        }
    }
}
