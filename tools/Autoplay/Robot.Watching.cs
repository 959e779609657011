using Tolvo.AgeGates;
using Tolvo.Achievements;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.TouchInput;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>The robot's eyes: what it notes of each frame, when play has stalled, and when the run has ended.</summary>
internal sealed partial class Robot
{
    /// <summary>Notes what has been reached and finished since the last frame.</summary>
    private void Watch()
    {
        if (Flow?.CurrentView is { State: ViewStateId.Opened } view && !Flow.IsBusy && view.Key != _openedScreen)
        {
            (_openedScreen, _screenFrame) = (view.Key, _frame);
        }

        WatchGate();

        // Pictures wait a moment, so that what a screen or the menu opens with has come in.
        var menuState = _seen.First<MainMenuContext>()?.CurrentState?.StateId;
        if (menuState != _menuState)
        {
            (_menuState, _menuStateFrame) = (menuState, _frame);
        }

        if (_frame - _screenFrame == ShotDelayFrames && _openedScreen is { } screen)
        {
            _shots?.Take("screen", screen);
            CheckLayers();
        }

        if (_frame - _menuStateFrame == ShotDelayFrames && _menuState is { } state)
        {
            _shots?.Take("menu", state);
        }

        WatchLevel();
        WatchMicrogame();
        WatchGlassRoom();
        if (_settings.FollowsHints || _child is not null)
        {
            _hints.Watch(_microgame);
        }

        if (_sawPayoff && !_level.Exists())
        {
            _sawPayoff = false;
            Report.QuestsCompleted++;
            Report.Locations.Add(_location.ToString());
            if (_settings.TellsQuests)
            {
                Console.WriteLine($"{{\"questsCompleted\":{Report.QuestsCompleted}}}");
            }
        }
    }

    /// <summary>While pictures are taken, notes once for each screen whatever of the screens under it is drawn over it.</summary>
    private void CheckLayers()
    {
        if (_shots is not null && Flow?.CurrentView is { } top && LayerCheck.DrawnOver(top) is [_, ..] over
            && !Report.Layers.Exists(found => found.StartsWith($"{ScreenName()}:", StringComparison.Ordinal)))
        {
            Report.Layers.Add($"{ScreenName()}: {string.Join("; ", over)}");
        }
    }

    /// <summary>Counts each grown-ups' gate that comes up, and notes any that lets the robot through.</summary>
    private void WatchGate()
    {
        var gate = _seen.First<AgeGate>();
        if (gate == _gate || gate is null)
        {
            return;
        }

        _gate = gate;
        Report.GatesMet++;
        gate.ResultReceived += result =>
        {
            if (result == AgeGateChallengeResult.Success)
            {
                Report.GatesOpened.Add(Math.Round(GameSeconds, 1));
            }
        };
    }

    private void WatchLevel()
    {
        var level = _seen.First<GameSceneView>();
        if (level != _level && level is not null)
        {
            (_obstaclesDone, _obstacle, _sawPayoff) = (0, null, false);
            _location = QuestDefinition.QuestLocation;
        }

        _level = level;
        if (level is null)
        {
            return;
        }

        if (level.NumberOfObstaclesCompleted > _obstaclesDone)
        {
            _obstaclesDone = level.NumberOfObstaclesCompleted;
            if (_obstacle is not null)
            {
                Report.Obstacles.Add(_obstacle.GetObstacleName());
                Report.Microgames.UnionWith(_obstacleGames);
                Report.CountPlayed(_location, _obstacle.Name, _obstacle.StartingMicrogame);
                if (_obstacle.QuestGoal == QuestManager.eQuestGoal.BOSS)
                {
                    Report.Bosses.Add(_obstacle.Name);
                }
            }

            _obstacle = null;
            _obstacleGames.Clear();
        }

        if (level.ObstacleController?.CurrentObstacle is { HasMicrogameStarted: true } obstacle && obstacle != _obstacle)
        {
            _obstacle = obstacle;
            Sweep?.Saw(_location, obstacle);
            _shots?.Take("obstacle", obstacle.GetObstacleName());
        }

        if (!_sawPayoff && GenericFunctions.IsInPayoff())
        {
            _sawPayoff = true;
            _shots?.Take("payoff", QuestDefinition.CurrentQuest?.Reward.ToString() ?? "quest");
        }
    }

    /// <summary>Pictures the glass room once the piece a quest won has dropped into its window and been welded.</summary>
    private void WatchGlassRoom()
    {
        var room = _seen.First<StainGlassRoomView>();
        if (room?.StickerToPlace is not null)
        {
            _isPieceDropping = true;
        }
        else if (_isPieceDropping)
        {
            _isPieceDropping = false;
            if (room is not null)
            {
                _shots?.Take("room", "piece placed");
            }
        }
    }

    private void WatchMicrogame()
    {
        var game = _seen.All<BaseMicrogame>().FirstOrDefault(candidate => candidate.IsLive);
        if (game != _microgame && game is not null)
        {
            (_microgameFrame, _childMilestone) = (_frame, null);
            _obstacleGames.Add(MicrogameName(game));
        }

        _microgame = game;
        if (game is not null && _frame - _microgameFrame == Time.StepsPerSecond)
        {
            _shots?.Take("microgame", MicrogameName(game));
        }
    }

    /// <summary>Notes when play and the quest last moved on; a minute without either is a stall, which ends the run.</summary>
    private void WatchProgress()
    {
        var progress = Progress(isQuestOnly: false);
        var questProgress = Progress(isQuestOnly: true);
        if (progress != _progress || IsMonkeying)
        {
            (_progress, _progressFrame) = (progress, _frame);
        }

        if (questProgress != _questProgress || IsMonkeying)
        {
            (_questProgress, _questProgressFrame) = (questProgress, _frame);
        }

        if (_frame - _progressFrame >= StallFrames || _frame - _questProgressFrame >= StallFrames)
        {
            var shot = _shots?.Take("stall", $"{Report.Stalls.Count + 1}");
            Report.Stalls.Add(new Stall(Math.Round(GameSeconds, 1), _openedScreen ?? "none", _doing, progress, shot));
            Report.Ended = "stalled";
            return;
        }

        CheckEnd();
    }

    /// <summary>
    /// Ends the run once it has done what was asked: the sweep, the quests wanted, or the whole game back to a fresh map;
    /// a map with nothing left to play, or far too long, ends it short.
    /// </summary>
    private void CheckEnd()
    {
        var quests = WantedQuests();
        if (IsMonkeying && Sweep is null)
        {
            // The random touches run their full time: a quest played through among them does not cut them short.
            CheckTimeout(quests);
            return;
        }

        if (Sweep is { } sweep)
        {
            if (sweep.IsDone && IsSettled())
            {
                Report.Missing.AddRange(sweep.Missing());
                Report.Ended = "completed";
            }
        }
        else if (quests is { } wanted && Report.QuestsCompleted >= wanted && IsSettled()
            && (_hasLookedAtRewards || !_settings.LooksAtRewards))
        {
            Report.Ended = "completed";
        }
        else if (_hasStartedAgain && IsSettled() && HasQuestToTap())
        {
            // Asked for every quest, the run is done once the ending has led back to a fresh map.
            CheckFreshStart();
            ListUnmet();
            Report.Ended = "completed";
        }
        else if (IsOutOfQuests() && IsSettled())
        {
            // A map with nothing left on it that never came to the ending falls short of the whole game.
            Report.Ended = "out of quests";
        }

        CheckTimeout(quests);
    }

    private void CheckTimeout(int? quests)
    {
        if (Report.Ended == "" && _frame > _monkeyFrames + FramesPerQuest * ((Sweep?.Count ?? quests ?? 48) + 1))
        {
            Report.Ended = "timeout";
        }
    }

    /// <summary>
    /// How many quests the run is to finish: as asked, or at its place as many as the place holds (the quest maker makes
    /// them for ever, and they earn nothing); none for a whole game.
    /// </summary>
    private int? WantedQuests()
    {
        if (_settings.Quests is { } quests)
        {
            return quests;
        }

        if (_settings.Place is { } place && _questsAtPlace is null && !AchievementManager.IsInstanceNull)
        {
            _questsAtPlace = QuestManager.REWARDS.Sum(reward =>
                AchievementManager.Instance.GetAchievements(CustomAchievementManager.GroupName(place, reward))?.Count ?? 0);
        }

        return _questsAtPlace;
    }

    /// <summary>Lists the places, microgames and bosses of the catalogue that a whole game never came to.</summary>
    private void ListUnmet()
    {
        Report.Missing.AddRange(Catalogue.Places.Except(Report.Locations).Select(place => $"location {place}"));
        Report.Missing.AddRange(Catalogue.Microgames.Except(Report.Microgames).Select(game => $"microgame {game}"));
        Report.Missing.AddRange(Catalogue.Bosses.Except(Report.Bosses).Select(boss => $"boss {boss}"));
    }

    /// <summary>
    /// Everything that changes when play moves on, and nothing that changes by itself; for the quest only, what moves the
    /// quest on: its screens, obstacles and payoff, and what a microgame has achieved, but not each touch's trace.
    /// </summary>
    private string Progress(bool isQuestOnly)
    {
        var view = Flow?.CurrentView;
        var parts = new List<string> { $"screen {view?.Key ?? "none"} {view?.State}" };
        if (!isQuestOnly)
        {
            parts.Add(Flow?.IsBusy == true ? "busy" : "not busy");
            parts.Add(TouchManager.IsInstanceNull || TouchManager.Instance.IsHandlingTouches ? "touches on" : "touches off");
        }

        parts.Add($"quests {Report.QuestsCompleted}, menu {_menuState ?? "none"}");
        if (_level is { } level)
        {
            parts.Add($"obstacles {level.NumberOfObstaclesCompleted}");
            if (level.ObstacleController?.CurrentObstacle is { } obstacle)
            {
                // The world slides past the group as it runs, so the obstacle's place tells how far the chase has come.
                var where = isQuestOnly ? "" : $" at {MathF.Round(obstacle.Transform.Position.X / 100f) * 100f}";
                parts.Add($"obstacle {obstacle.GetObstacleName()}{where}"
                    + $"{(obstacle.ObstacleIntroDone ? ", intro done" : "")}{(obstacle.PanVOComplete ? ", pan line done" : "")}"
                    + $"{(obstacle.HasMicrogameStarted ? ", microgame started" : "")}");
            }

            if (!isQuestOnly)
            {
                var button = level.MovementController?.ChaseButton;
                parts.Add(button is { IsLive: true, IsEnabled: true } ? "run button on" : "run button off");
            }

            parts.Add(GenericFunctions.IsInPayoff() ? "payoff" : "no payoff");
        }

        if (_microgame is { } game)
        {
            var strategy = MicrogameStrategy.For(game);
            var done = isQuestOnly ? strategy?.Milestone(game) : strategy?.Progress(game);
            parts.Add($"{MicrogameName(game)}: {done ?? "no way to play it"}");
        }

        if (!isQuestOnly)
        {
            parts.AddRange(
                _seen.All<Context>().Select(context => $"{context.Name} in {context.CurrentState?.StateId ?? "no state"}"));
        }

        return string.Join("; ", parts);
    }

    /// <summary>Whether the menu's map stands open with nothing under way, as it does between quests.</summary>
    private bool IsSettled() => IsBetweenQuests && !_hand.IsBusy;
}
