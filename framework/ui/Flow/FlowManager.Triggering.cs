using Tolvo.Core;
using Tolvo.TouchInput;

namespace Tolvo.Flow;

// Requests for screen changes: finding the action, asking the leaving views, queueing, counting and launching.
public sealed partial class FlowManager
{
    /// <summary>Requests a screen change.</summary>
    /// <returns>Whether the change has begun; false when it was refused, dropped or queued.</returns>
    public bool TriggerAction(
        string actionKey, Dictionary<string, object?>? parameters = null, OnViewDisplayed? onViewDisplayed = null,
        SceneLoadMode loadingMode = SceneLoadMode.Additive)
    {
        ArgumentNullException.ThrowIfNull(actionKey);
        if (IsBusy)
        {
            Enqueue(actionKey, parameters, onViewDisplayed, loadingMode);
            return false;
        }

        _isTriggeringAction = true;
        if (FindAction(actionKey) is not (var currentNode, var action))
        {
            return false;
        }

        var changeParameters = parameters is null ? [] : new Dictionary<string, object?>(parameters);
        foreach (var (key, value) in action.Parameters)
        {
            AddParameter(changeParameters, key, value);
        }

        Detolvo.LogCrashReportBreadcrumb(
            "Tolvo:Flow:Action: " + action.Key, LogLevel.Info,
            changeParameters.ToDictionary(entry => entry.Key, entry => entry.Value?.ToStringInvariant() ?? "null"));
        if (CurrentView is { } current && !current.OnTriggerAction(actionKey, changeParameters))
        {
            return Refuse(actionKey, $" as the current view {current.Key} canceled it in the virtual function OnTriggerAction");
        }

        if (IsIgnoringTouches)
        {
            TouchManager.Instance.IsHandlingTouches = false;
        }

        (_viewNodeOnActionTriggered, _currentActionNode) = (currentNode, action);
        (_currentOnViewDisplayedDelegate, _currentLoadSceneMode) = (onViewDisplayed, loadingMode);
        if (NeedsClosingPhase(action) && AskViewsToLeave(action, changeParameters))
        {
            _isTriggeringAction = false;
            return true;
        }

        StartRoutine(DisplayView(action, changeParameters, onViewDisplayed, _currentLoadSceneMode));
        _isTriggeringAction = false;
        return true;
    }

    /// <summary>Called by a view that has closed or lost focus; the last of them starts the display.</summary>
    public void OnViewClosedOrFocusLost(Dictionary<string, object?>? parameters)
    {
        if (--_nbClosingViews <= 0 && _currentActionNode is { } action)
        {
            StartRoutine(DisplayView(action, parameters, _currentOnViewDisplayedDelegate, _currentLoadSceneMode));
        }
    }

    /// <summary>Ends a change whose view has opened: its callback runs and touches come back.</summary>
    public void OnLoadingSequenceCompleted(OnViewDisplayed? onViewDisplayed)
    {
        onViewDisplayed?.Invoke();
        if (IsIgnoringTouches)
        {
            TouchManager.Instance.IsHandlingTouches = true;
        }
    }

    /// <summary>Displays the initial view, without loading screen.</summary>
    public void Launch()
    {
        if (string.IsNullOrEmpty(_initialViewKey))
        {
            Detolvo.LogError(Tag, "Cannot launch flow. m_InitialViewKey is null/empty. Was Initialize() called?");
            return;
        }

        if (Views.ContainsKey(_initialViewKey))
        {
            StartRoutine(DisplayView(LaunchAction(_initialViewKey), null, null, SceneLoadMode.Additive));
        }
    }

    /// <summary>Reads the flow and its overrides, and displays the first view.</summary>
    public void Launch(string? path, string? overridesPath, string? initialViewKey, bool useLoading)
    {
        Initialize(path, overridesPath, initialViewKey);
        Launch();
    }

    /// <summary>
    /// Launches at the initial view from the start-up scene, or at the view of the scene that the app was started in.
    /// </summary>
    public void LaunchFromScene(Scene scene, bool useLoading)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.Name == InitializationSceneName)
        {
            Launch();
            return;
        }

        if (Views.Values.FirstOrDefault(view => view.Name == scene.Name) is not { } node)
        {
            return;
        }

        var placeholder = Scenes.Create(Tag);
        Scenes.Unload(scene).Completed += _ =>
        {
            Launch(null, null, node.Key, false);
            Scenes.Unload(placeholder);
            Resources.UnloadUnused();
        };
    }

    /// <summary>Reads a flow afresh and displays its view, then triggers an action once the view has opened.</summary>
    public void LaunchWithAction(
        string? path, string initialViewKey, bool useLoading, bool clearViews, OnViewDisplayed? onViewDisplayed,
        string? actionOnLoaded, Dictionary<string, object?>? actionParameters)
    {
        (Views, FlowActions) = Load(path);
        _isTriggeringAction = _isLoading = false;
        (_onFinishLauching, _actionOnLaunch, _actionParamOnLaunch) = (onViewDisplayed, actionOnLoaded ?? "", actionParameters);
        if (clearViews)
        {
            while (_viewStack.Count > 0)
            {
                PopView(destroyNow: true);
            }

            OverlayStack.Clear();
            _overlayInstance.OrNull()?.SetActive(false);
        }

        if (Views.ContainsKey(initialViewKey))
        {
            _currentOnViewDisplayedDelegate = OnFinishLaunching;
            StartRoutine(DisplayView(LaunchAction(initialViewKey), null, OnFinishLaunching, _currentLoadSceneMode));
        }
    }

    private static ActionNode LaunchAction(string viewKey) =>
        new("", viewKey, loading: false, popup: false, reload: false, reposition: true, overlay: false, unstackAllPopup: false,
            unstackPreviousPopup: false, queue: false);

    private void OnFinishLaunching()
    {
        var callback = _onFinishLauching;
        _onFinishLauching = null;
        callback?.Invoke();
        if (_actionOnLaunch.Length > 0)
        {
            TriggerAction(_actionOnLaunch, _actionParamOnLaunch);
        }

        (_actionOnLaunch, _actionParamOnLaunch) = ("", null);
    }

    /// <summary>Called by a view that has opened or gained focus; the last of them completes the change.</summary>
    internal void OnViewOpenedOrFocusGained()
    {
        if (--_nbOpeningViews <= 0)
        {
            OnLoadingSequenceCompleted(_currentOnViewDisplayedDelegate);
        }
    }

    /// <summary>
    /// The action of that key from the current view, or from the actions every view has, if it may run here: in this
    /// build and to a view the flow knows. A refusal is logged and ends the request.
    /// </summary>
    private (ViewNode Node, ActionNode Action)? FindAction(string actionKey)
    {
        if (CurrentViewNode is not { } currentNode)
        {
            Refuse(actionKey, " as the current view is null");
            return null;
        }

        if ((currentNode.GetAction(actionKey) ?? FlowActions.GetValueOrDefault(actionKey)) is not { } action)
        {
            Refuse(actionKey, $" as it isn't defined in the view {currentNode.Key}");
            return null;
        }

        if (action.DevelopmentOnly && !BuildInfo.IsDevelopmentBuild)
        {
            Refuse(actionKey, " outside a development build");
            return null;
        }

        LastUsedActionKey = action.Key;
        if (action.View.Length > 0 && !Views.ContainsKey(action.View))
        {
            Refuse(actionKey, $" as the view {action.View} isn't defined");
            return null;
        }

        return (currentNode, action);
    }

    private bool Refuse(string actionKey, string reason)
    {
        Detolvo.Log(Tag, "Can't trigger the action " + actionKey + reason);
        _isTriggeringAction = false;
        return false;
    }

    /// <summary>Keeps a request made during a change, if its action asks to be queued.</summary>
    private void Enqueue(
        string actionKey, Dictionary<string, object?>? parameters, OnViewDisplayed? onViewDisplayed, SceneLoadMode mode)
    {
        ViewNode? boundNode = null;
        var action = _viewNodeOnActionTriggered?.GetAction(actionKey);
        if (action is not null)
        {
            boundNode = _viewNodeOnActionTriggered;
        }
        else if (CurrentViewNode is { } current && current != _viewNodeOnActionTriggered)
        {
            action = current.GetAction(actionKey);
        }

        action ??= FlowActions.GetValueOrDefault(actionKey);
        if (action is { Queue: true })
        {
            _queuedActions.Add(new QueuedAction(() => TriggerAction(actionKey, parameters, onViewDisplayed, mode), boundNode));
        }
    }

    /// <summary>Whether the open views are asked to close or lose focus, rather than simply taken off by the display.</summary>
    private bool NeedsClosingPhase(ActionNode action) =>
        IsViewOnTheStack(action.View) || _viewStack.Count < 2 || action.Popup || action.View.Length == 0
        || action.UnstackAllPopup || action.UnstackPreviousPopup;

    /// <returns>Whether some view was asked, so that the display waits for its report.</returns>
    private bool AskViewsToLeave(ActionNode action, Dictionary<string, object?> parameters)
    {
        var closing = _viewStack.Where(view => view.Key == action.View ? action.Reload : IsViewWillUnload(view, action)).ToList();
        if (closing.Count > 0)
        {
            _nbClosingViews = closing.Count;
            closing.ForEach(view => view.CloseView(parameters));
            return true;
        }

        if (action.View.Length > 0 && CurrentView is { } current && current.Key != action.View)
        {
            _nbClosingViews = 1;
            current.LoseFocus(parameters);
            return true;
        }

        return false;
    }

    private bool IsViewWillUnload(View view, ActionNode action)
    {
        var hasTarget = action.View.Length > 0;
        var isTop = view == CurrentView;
        if (!action.Popup && hasTarget)
        {
            return true;
        }

        if (!action.Popup && isTop)
        {
            return true;
        }

        var index = _viewStack.IndexOf(view);
        var targetIndex = hasTarget ? _viewStack.IndexOf(action.View) : -1;
        return (isTop && (!hasTarget || action.UnstackPreviousPopup))
            || (action.UnstackAllPopup && index > 0)
            || (view.Key == action.View && action.Reload)
            || (targetIndex >= 0 && targetIndex < index);
    }

    /// <summary>Triggers again what was queued during the change that has just ended, then forgets the rest.</summary>
    private void CheckForQueuedActions()
    {
        if (_queuedActions.Count > 0 && CurrentView is { HandlesQueuedActions: true })
        {
            var node = CurrentViewNode;
            foreach (var queued in _queuedActions.ToArray())
            {
                if (queued.ViewNode is null || queued.ViewNode == node)
                {
                    _queuedActions.Remove(queued);
                    queued.Action();
                }
            }
        }

        if (CurrentViewNode is { ClearActionQueue: true } || s_clearActionQueue)
        {
            _queuedActions.Clear();
        }

        _viewNodeOnActionTriggered = null;
    }
}
