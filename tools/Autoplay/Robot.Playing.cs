using System.Globalization;
using Tolvo.Advertising;
using Tolvo.Flow;
using Tolvo.TolvoNetwork.Hub;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>The robot's choices: what it does next on each screen, through the hand alone.</summary>
internal sealed partial class Robot
{
    /// <summary>Chooses what to do next: random touches while let loose, the developer buttons, a microgame, the screen.</summary>
    private void Decide()
    {
        // A child let loose still plays now and then, which takes the chaos into the level and its microgames.
        if (IsMonkeying && _hand.Random(0f, 1f) < MonkeyShare)
        {
            _doing = "monkeying";
            _monkey.Act();
            return;
        }

        if (LookAtPlacement())
        {
            return;
        }

        if ((Sweep is not null || _settings.Place is not null) && DeveloperToggle.SwitchOn(_hand, _seen))
        {
            _doing = "switching the developer buttons back on";
            return;
        }

        if (_microgame is { } game)
        {
            PlayMicrogame(game);
            return;
        }

        if (Flow?.CurrentView is not { State: ViewStateId.Opened } view || Flow.IsBusy)
        {
            _doing = "waiting for the screen";
            return;
        }

        PlayScreen(view);
    }

    /// <summary>
    /// A placement of our other apps over the game is looked at a moment, as a child would, and closed by its close button
    /// once that shows; a tap meant for the game beneath would land on the popup's picture and ask for the grown-ups' gate.
    /// </summary>
    private bool LookAtPlacement()
    {
        var hub = _seen.First<TolvoNetworkHubMoreTolvo>();
        if (hub is not { IsLive: true })
        {
            _placement = null;
            return false;
        }

        if (hub != _placement)
        {
            (_placement, _placementFrame) = (hub, _frame);
            Report.Placements.Add(string.Create(CultureInfo.InvariantCulture, $"{AdvertisementHelper.LocationBeingShown} at {GameSeconds:0.0} s"));
        }

        _doing = $"looking at the placement at {AdvertisementHelper.LocationBeingShown}";
        if (_frame - _placementFrame == ShotDelayFrames)
        {
            _shots?.Take("placement", AdvertisementHelper.LocationBeingShown);
        }
        else if (_frame - _placementFrame > 2 * ShotDelayFrames && hub.m_CloseButton is { IsActive: true } close
            && _hand.Tap(close.Transform))
        {
            _doing = "closing the placement";
            _hand.Rest(2f);
        }
        else if (_frame - _placementFrame > 2 * ShotDelayFrames && _seen.First<Tolvo.AgeGates.AgeGate>() is { IsLive: true })
        {
            _doing = "leaving the grown-ups' gate over the placement by the back key";
            _hands.Back();
            _hand.Rest(2f);
        }

        return true;
    }

    /// <summary>Does what the screen on top asks for: plays the menu, the level or a choice, or waits, or leaves it.</summary>
    private void PlayScreen(View view)
    {
        switch (view.Key)
        {
            case MenuScreen or QuestMakerScreen:
                PlayMenu();
                break;
            case ObstaclePopupScreen when Sweep is { } sweep:
                sweep.PlayPopup();
                _doing = sweep.Doing;
                break;
            case LevelScreen:
                Run();
                break;
            case SelectionScreen:
                ChooseMicrogame(view);
                break;
            case RewardScreen:
                LookAtRewards();
                break;
            case LandingScreen:
                _doing = "going on from the landing page";
                _hand.Tap((view as Tolvo.CrossPromo.CrossPromoView)?.UIPlayButton);
                break;
            case DialogScreen when DialogPromptView.ReadText(view.Parameters, "MESSAGE") is var message
                && message is MainMenuZoomedOutState.END_OF_GAME_PROMPT or GenericFunctions.ResetCompleteKey:
                StartAgain(message);
                break;
            case var key when WaitingScreens.Contains(key):
                _doing = $"waiting on {key}";
                break;
            default:
                LeaveUnknownScreen(view);
                break;
        }
    }

    private void PlayMicrogame(BaseMicrogame game)
    {
        var strategy = MicrogameStrategy.For(game);
        if (_settings.FollowsHints)
        {
            _doing = $"doing what the hint of {MicrogameName(game)} shows";
            if (strategy?.IsAnswering(game) == true || (_hints.ShownHint is { } hint && strategy?.IsHintDone(game, hint) == true)
                || _hints.TryPlay(_hand, strategy?.Progress(game) ?? ""))
            {
                return;
            }

            // A hint waits for the child to be idle; one that never comes leaves the robot to play in its own way.
            if (_hints.HasSeenHint || _frame - _microgameFrame < HintPatienceSeconds * Time.StepsPerSecond)
            {
                return;
            }

            Report.Note($"{MicrogameName(game)} showed no hint within {HintPatienceSeconds} seconds.", GameSeconds);
        }

        if (strategy is null)
        {
            _doing = $"watching {MicrogameName(game)}, which it cannot play";
            return;
        }

        if (_child is not null)
        {
            PlayAsChild(game, strategy);
            return;
        }

        _doing = $"playing {MicrogameName(game)}";
        strategy.Play(game, _hand);
    }

    /// <summary>
    /// A child goes on tapping the run button until the hand hint shows the gesture, or for a while when none shows, and then
    /// strokes short before long: each stroke that leaves what the game has achieved as it was makes the next reach further.
    /// </summary>
    private void PlayAsChild(BaseMicrogame game, MicrogameStrategy strategy)
    {
        if (!_hints.HasSeenHint && _frame - _microgameFrame < Child.HintPatienceSeconds * Time.StepsPerSecond)
        {
            // Through the microgame's intro the run button is still the thing to tap.
            _doing = $"tapping the run button until the hint of {MicrogameName(game)} shows";
            _child!.HammerRunButton(_level?.MovementController?.ChaseButton);
            return;
        }

        var milestone = strategy.Milestone(game);
        if (milestone != _childMilestone)
        {
            _childMilestone = milestone;
            _hand.MovedOn();
        }

        _doing = $"playing {MicrogameName(game)} as a child";
        var touches = _fingers.Touches;
        strategy.Play(game, _hand);
        if (_fingers.Touches > touches)
        {
            _hand.Stroked();
        }
    }

    private void PlayMenu()
    {
        if (Sweep is null && WantedQuests() is { } quests && Report.QuestsCompleted >= quests)
        {
            _doing = "done";
            _outOfQuestsFrame = null;
            switch (_seen.First<MainMenuContext>()?.CurrentState)
            {
                case MainMenuZoomedInState when _settings.LooksAtRewards && !_hasLookedAtRewards:
                    GoToRewards();
                    break;
                case MainMenuZoomedOutState zoomedOut:
                    ZoomIn(zoomedOut);
                    break;
            }

            return;
        }

        if (TakeMenuShot())
        {
            // While the map fills and is looked at, its quests are there: the game has not run out of them.
            _doing = _filler.IsDone ? "looking at the map" : _filler.Doing;
            _outOfQuestsFrame = null;
            return;
        }

        if (Sweep is { } sweep)
        {
            if (_seen.First<MainMenuContext>() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true })
            {
                sweep.PlayMap();
                _doing = sweep.Doing;
            }

            return;
        }

        _menu.Play();
        _doing = _menu.Doing;
        _outOfQuestsFrame = _menu.HasNoQuestLeft ? _outOfQuestsFrame ?? _frame : null;
    }

    /// <summary>
    /// Goes back from the friends' bar to the map close up by the bar's back button, as a child would: random touches may
    /// leave the map zoomed out once the quests wanted are done, and the run ends only on the map close up.
    /// </summary>
    private void ZoomIn(MainMenuZoomedOutState zoomedOut)
    {
        _doing = "done, going back to the map close up";
        if (zoomedOut.m_BackButton is { IsLive: true, IsEnabled: true } back && Sight.Find(back) is not null && _hand.Tap(back))
        {
            _hand.Rest(2f);
        }
    }

    /// <summary>
    /// Pictures the map with its quests, at every place where a development build can put them there, and the selection
    /// with its seats full before the robot's tap leaves them: both
    /// are left quicker than a screen's picture waits, and the selection's state is the one the menu opens in. When
    /// pictures are taken, the robot looks at the map's quests for a moment first, as they come in; it says whether it
    /// is still looking.
    /// </summary>
    private bool TakeMenuShot()
    {
        if (_shots is null)
        {
            return false;
        }

        switch (_seen.First<MainMenuContext>())
        {
            case { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true } when !_hasShotMap && HasQuestToTap():
                if (!_filler.IsDone)
                {
                    _filler.Play();
                    _mapSeenFrame = null;
                    return true;
                }

                _mapSeenFrame ??= _frame;
                if (_frame - _mapSeenFrame < MapShotDelayFrames)
                {
                    return true;
                }

                _shots.Take("menu", "map");
                _hasShotMap = true;
                break;
            case { CurrentState: MainMenuZoomedOutState }
                when _seen.First<MainMenuSelectionController>() is { IsActive: true } selection
                && QuestDefinition.CurrentQuest is { } quest && selection.SelectedCharacters.Count >= quest.RequiredZibbetCount:
                _shots.Take("menu", "selection");
                break;
        }

        return false;
    }

    private bool HasQuestToTap() => _seen.All<SigilMapLocation>().Any(location =>
        location.QuestButton is { IsLive: true, IsEnabled: true } button && Sight.Find(button) is not null);

    /// <summary>Whether the map has shown no quest for a while: the game has nothing more to play.</summary>
    private bool IsOutOfQuests() => _frame - _outOfQuestsFrame > OutOfQuestsSeconds * Time.StepsPerSecond;

    /// <summary>
    /// Taps the run button a few times a second while it may be tapped; a child taps it, or where it was, whether or not.
    /// </summary>
    private void Run()
    {
        _doing = GenericFunctions.IsInPayoff() ? "watching the payoff" : "running after the thief";
        if (_child is { } child)
        {
            child.HammerRunButton(_level?.MovementController?.ChaseButton);
        }
        else if (_level?.MovementController?.ChaseButton is { IsLive: true, IsEnabled: true } button && _hand.Tap(button))
        {
            _hand.Rest(RunTapSeconds);
        }
    }

    /// <summary>Taps the map's way to the reward room; until a quest is won the map has none, and the room would be empty.</summary>
    private void GoToRewards()
    {
        if (CustomAchievementManager.Instance.GetNbQuestsCompleted() == 0)
        {
            _hasLookedAtRewards = true;
        }
        else if (TapAction(Flow!.CurrentView!, "GO_TO_REWARD_ROOM"))
        {
            _doing = "going to see the rewards";
            _hand.Rest(2f);
        }
    }

    /// <summary>
    /// After a quest the room shows the new piece and goes back to the menu by itself. Sent there at the end, the robot
    /// writes down the pieces it sees and leaves by the back key.
    /// </summary>
    private void LookAtRewards()
    {
        _doing = "watching the reward room";
        if (_settings.Quests is { } quests && Report.QuestsCompleted >= quests && _settings.LooksAtRewards && !_hasLookedAtRewards
            && _frame - _screenFrame > UnknownScreenSeconds * Time.StepsPerSecond)
        {
            _hasLookedAtRewards = true;
            Report.RewardsShown.AddRange(_seen.All<Sticker>().Where(sticker => sticker.StickerObject is { IsActive: true })
                .Select(sticker => sticker.Id).Order(StringComparer.Ordinal));
            _hands.Back();
            _hand.Rest(2f);
        }
    }

    /// <summary>
    /// Taps one of the friends' banners, as a curious child does: the one whose microgame it has played least with this
    /// obstacle here, then least of all, else one from the robot's own sequence; without banners, the one button.
    /// </summary>
    private void ChooseMicrogame(View view)
    {
        _doing = "choosing a microgame";
        var banners = _seen.All<MicrogamePanel>()
            .Where(panel => panel.SelectionButton is { IsLive: true, IsEnabled: true } button && Sight.Find(button) is not null).ToList();
        if (banners.Count > 0)
        {
            // The banners take their taps only once all are in, and the first tap closes the screen before its picture is due;
            // the screen's own picture, taken as it opens, is before they are in.
            _shots?.Take("banners", SelectionScreen);
            CheckLayers();
        }

        var obstacle = _level?.ObstacleController?.CurrentObstacle?.Name ?? "";
        var chosen = banners.Select(panel => (panel, luck: _hand.Random(0f, 1f)))
            .OrderBy(banner => Report.TimesPlayed(_location, obstacle, banner.panel.Microgame))
            .ThenBy(banner => Report.TimesPlayed(banner.panel.Microgame)).ThenBy(banner => banner.luck)
            .Select(banner => banner.panel.SelectionButton).FirstOrDefault();
        var tapped = chosen is not null ? _hand.Tap(chosen) : TapAction(view, "QUIT");
        if (tapped)
        {
            _hand.Rest(1f);
        }
    }

    /// <summary>
    /// A screen the robot has no use for is left with the back key once it has had a moment to open; if the key does not
    /// close it within as long again, a tap on its cancel or close button does, as a child would find. The back key's
    /// time runs from its first press, as the robot may have been busy elsewhere while the screen stood open.
    /// </summary>
    private void LeaveUnknownScreen(View view)
    {
        var steps = UnknownScreenSeconds * Time.StepsPerSecond;
        if (_frame - _screenFrame < steps)
        {
            _doing = $"looking at {view.Key}";
        }
        else if (_backScreenFrame != _screenFrame || _frame - _backFrame < steps)
        {
            if (_backScreenFrame != _screenFrame)
            {
                (_backScreenFrame, _backFrame) = (_screenFrame, _frame);
            }

            _doing = $"leaving {view.Key} by the back key";
            _hands.Back();
            _hand.Rest(2f);
        }
        else
        {
            _doing = $"leaving {view.Key}, where the back key did nothing, by its cancel or close button";
            var message = DialogPromptView.ReadText(view.Parameters, "MESSAGE") is { Length: > 0 } text ? $" ({text})" : "";
            Report.Note($"The back key did not close {view.Key}{message}.", GameSeconds);
            var button = _seen.All<TUIButton>().Where(candidate => candidate.IsLive && candidate.Name is "Cancel" or "Close")
                .OrderBy(candidate => candidate.Name, StringComparer.Ordinal).FirstOrDefault();
            if (_hand.Tap(button))
            {
                _hand.Rest(2f);
            }
        }
    }

    /// <summary>
    /// At the end of the game the robot takes the offer to start it all again, as a family would to play once more,
    /// and confirms the message that everything is cleared. The rewards are read as the ending left them.
    /// </summary>
    private void StartAgain(string message)
    {
        if (message == MainMenuZoomedOutState.END_OF_GAME_PROMPT && Report.EndingSecond is null)
        {
            Report.EndingSecond = Math.Round(GameSeconds, 1);
            Report.ReadRewards();
        }

        _doing = message == GenericFunctions.ResetCompleteKey ? "confirming that the game starts again" : "starting the game again";
        var confirm = _seen.All<TUIButton>().FirstOrDefault(button => button.IsLive && button.Name == "Confirm");
        if (_hand.Tap(confirm))
        {
            _hasStartedAgain |= message == GenericFunctions.ResetCompleteKey;
            if (_settings.TellsQuests && message == MainMenuZoomedOutState.END_OF_GAME_PROMPT)
            {
                // Said before the game clears its progress, so that whoever counts the finished quests starts again too.
                Console.WriteLine(QuestTally.StartedAgainLine);
            }

            _hand.Rest(2f);
        }
    }

    /// <summary>Notes progress that outlived the start again: the map it came back to must be a first visit's.</summary>
    private void CheckFreshStart()
    {
        var left = new RunReport();
        left.ReadRewards();
        if (left.Rewards.Count > 0)
        {
            Report.Note($"Starting again left {left.Rewards.Count} rewards in the save.", GameSeconds);
        }
    }

    /// <summary>Taps the live, enabled button of the screen that triggers the action.</summary>
    private bool TapAction(View view, string action) => _hand.Tap(_seen.All<ActionUIButton>().FirstOrDefault(button =>
        button is { IsLive: true, IsEnabled: true } && button.ActionKey == action
        && button.Transform.Root.SceneObject.Name == view.SceneObject.Name));

    private static string MicrogameName(BaseMicrogame game) =>
        game.ObstacleContext?.CurrentMicrogame.ToString() ?? game.GetType().Name;
}
