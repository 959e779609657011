using System.Collections;
using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.TouchInput;

namespace Tolvo.Flow;

// The display routine: loading screen, taking views off, loading and placing the next one, the overlay, and its life cycle.
public sealed partial class FlowManager
{
    /// <summary>Takes the top view off; now, with its scene, or at the end of the display.</summary>
    public void PopView(bool destroyNow)
    {
        if (OverlayStack.Count > 0)
        {
            OverlayStack.Pop();
        }

        if (_viewStack.Pop() is not { } view)
        {
            return;
        }

        if (destroyNow)
        {
            Unload(view);
        }
        else
        {
            _viewToPopStack.Add(view);
        }
    }

    /// <summary>Unloads the scenes of the views taken off during this display, last first.</summary>
    public void DestroyViewToPop()
    {
        while (_viewToPopStack.Pop() is { } view)
        {
            Unload(view);
        }
    }

    /// <summary>Makes the loading screen from its template when there is none, puts it in front, and shows it.</summary>
    public void ShowLoading(Action? show, Dictionary<string, object?>? flowParameters)
    {
        if (!_loadingScreen.Exists() && _loadingTemplate.Exists())
        {
            _loadingScreen = Instantiate(_loadingTemplate, Transform);
        }

        if (_loadingScreen.Exists())
        {
            _loadingScreen.Transform.SetParent(Transform, keepWorldPose: false);
            _loadingScreen.Transform.LocalPosition = new Vector3(0f, 0f, s_loadingDepth);
            _loadingScreen.Show(show, flowParameters);
        }
    }

    /// <summary>Hides the loading screen, when there is one, and calls back once it is hidden.</summary>
    public void HideLoading(Action? hide)
    {
        if (_loadingScreen.Exists())
        {
            _loadingScreen.Hide(hide);
        }
    }

    /// <summary>Hides the loading screen and waits; one that destroys itself when hidden is then forgotten.</summary>
    public IEnumerator HideLoadingScreen()
    {
        var destroys = _loadingScreen.Exists() && _loadingScreen.DestroyOnHidden;
        HideLoading(OnLoadingScreenHidden);
        while (_loadingScreen.Exists() && _loadingScreen.IsBusy)
        {
            yield return null;
        }

        if (destroys)
        {
            _loadingScreen = null;
            yield return Resources.UnloadUnused();
        }
    }

    /// <summary>
    /// Waits, for a few seconds at most, until the card holds what the cameras see and what lies just beyond, and the
    /// pictures of a screen just loaded, shown or not yet, so that the first frames after the loading screen need not stop
    /// for them: a screen often switches on what it shows only as it opens. Behind the loading screen the card need not
    /// spread over frames the rooms it makes for them.
    /// </summary>
    private static IEnumerator PreparePictures(Scene? loaded)
    {
        var roots = loaded?.Roots ?? [];
        Renderer[] renderers = [.. roots.SelectMany(root => root.GetComponentsInChildren<Renderer>(includeInactive: true))];
        Camera[] cameras = [.. roots.SelectMany(root => root.GetComponentsInChildren<Camera>(includeInactive: true))];
        try
        {
            Graphics.IsBehindLoadingScreen = true;
            TextLayout.Rehearse();
            for (var waited = 0f; !(Graphics.Prepare() & Graphics.Prepare(renderers, cameras)) && waited < MostSecondsPreparing;
                waited += Time.UnscaledDelta)
            {
                yield return null;
            }
        }
        finally
        {
            Graphics.IsBehindLoadingScreen = false;
        }
    }

    /// <summary>Places the overlay behind the top pop-up, or hides it when no pop-up wants it.</summary>
    public void RefreshOverlay(ActionNode actionNode, ViewNode? viewNode)
    {
        var depth = s_overlayDepth;
        var hasOffset = s_overlayOffset != 0f || viewNode?.OverlayOffset is not null;
        if (CurrentView is { } top && hasOffset)
        {
            var offset = viewNode?.OverlayOffset ?? s_overlayOffset;
            depth = MathF.Min(top.Transform.LocalPosition.Z + offset, s_overlayDepth);
        }

        _overlayInstance = RefreshWidget(actionNode, _overlayInstance, _overlayTemplate, depth, OverlayStack);
    }

    /// <summary>Shows a widget, made from its template when first needed, while an open view or a pop-up wants it.</summary>
    public SceneObject? RefreshWidget(
        ActionNode actionNode, SceneObject? instance, SceneObject? template, float depth, IEnumerable<bool> stack)
    {
        ArgumentNullException.ThrowIfNull(actionNode);
        var isWanted = stack.Any(wants => wants) || (actionNode.Popup && actionNode.Overlay);
        if (!isWanted)
        {
            instance.OrNull()?.SetActive(false);
            return instance;
        }

        if (!instance.Exists() && template.Exists())
        {
            instance = Instantiate(template, Transform);
        }

        if (instance.Exists())
        {
            instance.Transform.LocalPosition = new Vector3(0f, 0f, depth);
            instance.SetActive(true);
        }

        return instance;
    }

    private static void Unload(View view)
    {
        if (!view.Exists())
        {
            return;
        }

        var scene = view.SceneObject.Scene;
        view.SceneObject.SetActive(false);
        if (scene is { IsLoaded: true })
        {
            Scenes.Unload(scene);
        }
    }

    /// <summary>The view object of that name in a scene that has just loaded, the last one when several match.</summary>
    private View? FindLoadedView(Scene scene, string name) => scene.Roots
        .SelectMany(root => root.GetComponentsInChildren<View>())
        .LastOrDefault(view => view.SceneObject.IsActive && view.SceneObject.Name == name && !_viewStack.Contains(view));

    private IEnumerator DisplayView(
        ActionNode actionNode,
        Dictionary<string, object?>? parameters,
        OnViewDisplayed? onViewDisplayed,
        SceneLoadMode loadingMode)
    {
        if (_isLoading)
        {
            yield break;
        }

        _isLoading = true;
        var targetKey = RedirectAction is { } redirect ? redirect(actionNode) ?? "" : actionNode.View;
        var targetNode = targetKey.Length > 0 ? Views.GetValueOrDefault(targetKey) : null;
        if (CurrentViewNode is { } leaving)
        {
            LastActiveViewKey = leaving.Key;
        }

        if (actionNode.Loading)
        {
            yield return BringInLoadingScreen(parameters);
        }

        var countBefore = _viewStack.Count;
        yield return TakeViewsOff(actionNode, targetNode);
        var willGainFocus = _viewStack.Count < countBefore;
        var willLoad = targetNode is not null && (CurrentView is not { } top || top.Key != targetKey || actionNode.Reload);
        Scene? strayScene = null;
        if (willLoad)
        {
            var loads = new LoadResult();
            yield return LoadTarget(actionNode, targetNode!, loadingMode, parameters, loads);
            strayScene = loads.Found is null ? loads.Scene : null;
        }

        DestroyViewToPop();
        if (!actionNode.Loading)
        {
            RefreshOverlay(actionNode, targetNode);
            Resources.UnloadUnused();
        }

        _isTriggeringAction = _isLoading = false;
        if (CurrentView is not { } view || (targetKey.Length > 0 && targetKey != view.Key))
        {
            yield return EndFailedDisplay(actionNode, strayScene);
            yield break;
        }

        yield return Arrive(view, actionNode, parameters, willLoad, willGainFocus, onViewDisplayed);
    }

    /// <summary>Shows the loading screen, and waits while it is still coming in.</summary>
    private IEnumerator BringInLoadingScreen(Dictionary<string, object?>? parameters)
    {
        ShowLoading(OnLoadingScreenShown, parameters);
        while (_loadingScreen.Exists() && _loadingScreen.IsBusy)
        {
            yield return null;
        }
    }

    /// <summary>The view is on top: the cameras follow it, it hears its values, the loading screen lifts and the view shows.</summary>
    private IEnumerator Arrive(
        View view,
        ActionNode actionNode,
        Dictionary<string, object?>? parameters,
        bool willLoad,
        bool willGainFocus,
        OnViewDisplayed? onViewDisplayed)
    {
        _isRecovering = false;
        if (!CameraManager.IsInstanceNull && CameraManager.Instance.CameraSetup is { } cameraSetup)
        {
            cameraSetup.RefreshCamerasForScene(view.Key);
        }

        var map = ViewParameters(parameters);
        if (willLoad)
        {
            view.OnViewLoaded(map);
        }

        if (actionNode.Loading)
        {
            // The screen that went is gone and the one that came is built, and what building it took is garbage now: the
            // collector's room for all that goes back before the new screen's pictures load, when memory is at its most.
            Resources.CollectAndGiveBack();
            yield return PreparePictures(willLoad ? view.SceneObject.Scene : null);
            yield return HideLoadingScreen();
        }

        Present(view, actionNode, map, willLoad, willGainFocus, onViewDisplayed);
        NotifyObservers(map);
        CheckForQueuedActions();
    }

    /// <summary>What the view on top is told: where the player came from, the action's values, then its node's own.</summary>
    private Dictionary<string, object?> ViewParameters(Dictionary<string, object?>? parameters)
    {
        var map = new Dictionary<string, object?> { [ActionNode.FromParam] = LastActiveViewKey };
        foreach (var (key, value) in parameters ?? [])
        {
            AddParameter(map, key, value);
        }

        foreach (var (key, value) in CurrentViewNode?.Parameters ?? new Dictionary<string, object?>())
        {
            AddParameter(map, key, value);
        }

        return map;
    }

    /// <summary>Opens a view just loaded, gives focus back to one uncovered, or hands the action to the one that stays.</summary>
    private void Present(
        View view,
        ActionNode actionNode,
        Dictionary<string, object?> map,
        bool isLoaded,
        bool isUncovered,
        OnViewDisplayed? onViewDisplayed)
    {
        if (isLoaded)
        {
            _nbOpeningViews++;
            view.OpenView(map);
        }
        else if (isUncovered)
        {
            _nbOpeningViews++;
            view.GainFocus(map);
        }
        else
        {
            view.HandleAction(actionNode.Key, map);
            OnLoadingSequenceCompleted(onViewDisplayed);
        }
    }

    /// <summary>Takes off the views that the action replaces or closes.</summary>
    private IEnumerator TakeViewsOff(ActionNode actionNode, ViewNode? targetNode)
    {
        var destroyNow = actionNode.Loading;
        if (targetNode is null)
        {
            PopView(false);
            RefreshOverlay(actionNode, null);
            yield break;
        }

        if (_viewStack.Count == 0)
        {
            yield break;
        }

        var lowest = _viewStack.IndexOf(targetNode.Key);
        while (lowest >= 0 && _viewStack.Count > lowest + 1)
        {
            PopView(destroyNow);
        }

        if (CurrentView!.Key == targetNode.Key && actionNode.Reload)
        {
            PopView(destroyNow);
        }
        else if (CurrentView.Key != targetNode.Key)
        {
            TakeReplacedViewsOff(actionNode, targetNode, destroyNow);
        }

        if (destroyNow)
        {
            RefreshOverlay(actionNode, targetNode);
            GC.Collect();
            yield return Resources.UnloadUnused();
            GC.WaitForPendingFinalizers();
        }
    }

    private void TakeReplacedViewsOff(ActionNode actionNode, ViewNode targetNode, bool destroyNow)
    {
        if (!actionNode.Popup)
        {
            while (_viewStack.Count > 0)
            {
                PopView(destroyNow);
            }
        }
        else if (actionNode.UnstackAllPopup)
        {
            var taken = 0;
            for (; _viewStack.Count >= 2; taken++)
            {
                PopView(destroyNow);
            }

            if (taken > 0)
            {
                RefreshOverlay(actionNode, targetNode);
            }
        }
        else if (actionNode.UnstackPreviousPopup)
        {
            if (_viewStack.Count >= 2)
            {
                PopView(destroyNow);
            }

            RefreshOverlay(actionNode, targetNode);
        }
    }

    /// <summary>Loads the target's scene and puts its view on the stack, if the scene has it.</summary>
    private IEnumerator LoadTarget(
        ActionNode actionNode, ViewNode targetNode, SceneLoadMode loadingMode, Dictionary<string, object?>? parameters,
        LoadResult result)
    {
        // Only the first screen, with nothing yet drawn, comes at once: any later one waits a moment for its pictures, even
        // when the screens before it have all gone, as when a payoff that is still shown opens the next screen under it.
        if (_viewStack.Count > 0 || actionNode.Loading || Camera.All.Count > 0)
        {
            // A whole screen that comes without a loading screen, such as the map that a payoff opens under itself, waits as
            // long as a loading screen would: the screen still shown goes on meanwhile, and the new one's first frame would
            // otherwise copy all of its pictures that are not yet on the card at once.
            var waits = actionNode.Loading || actionNode.Popup ? Scenes.MostSecondsPreparing : MostSecondsPreparing;
            var load = Scenes.Load(targetNode.Name, loadingMode, waits);
            while (!load.IsDone)
            {
                yield return null;
            }

            result.Scene = load.Scene;
        }
        else
        {
            result.Scene = Scenes.LoadNow(targetNode.Name, loadingMode);
            yield return null;
        }

        // Only the scene just loaded is searched: a reload leaves the old copy, of the same name, loaded until the end.
        if (!result.Scene.IsLoaded || FindLoadedView(result.Scene, targetNode.Name) is not { } found)
        {
            Detolvo.Log(Tag, $"The view {targetNode.Name} was not found in its scene. The view name must match the name of "
                + "the object in the scene.");
            yield break;
        }

        result.Found = found;
        found.Key = targetNode.Key;
        found.OnViewLoading(parameters);
        while (found.IsLoading)
        {
            yield return null;
        }

        if (actionNode.Reposition)
        {
            var z = actionNode.Popup ? s_popupDepth + (s_popupDepthOffset * _viewStack.Count) : 0f;
            found.Transform.LocalPosition = new Vector3(0f, 0f, z);
        }

        _viewStack.Push(found);
        OverlayStack.Push(actionNode.Popup && actionNode.Overlay);
    }

    /// <summary>
    /// A display without a view ends here. The loading screen goes, a scene that lacked its view is unloaded, and touches
    /// and the back key come back, so that the screen left on top stays usable. When the change had already taken every
    /// screen away, the one it left is shown again, once.
    /// </summary>
    private IEnumerator EndFailedDisplay(ActionNode actionNode, Scene? strayScene)
    {
        if (strayScene is { IsLoaded: true })
        {
            Scenes.Unload(strayScene);
        }

        if (actionNode.Loading)
        {
            yield return HideLoadingScreen();
        }

        var isRecovering = _isRecovering;
        _isRecovering = false;
        if (CurrentView is null && !isRecovering && Views.ContainsKey(LastActiveViewKey))
        {
            Detolvo.LogWarning(Tag, $"No view is left, so the view {LastActiveViewKey} is shown again");
            (_isRecovering, _currentOnViewDisplayedDelegate) = (true, null);
            StartRoutine(DisplayView(LaunchAction(LastActiveViewKey), null, null, _currentLoadSceneMode));
            yield break;
        }

        if (IsIgnoringTouches)
        {
            TouchManager.Instance.IsHandlingTouches = true;
        }

        CheckForQueuedActions();
    }

    /// <summary>What loading the target left: the scene, and the view if it was found.</summary>
    private sealed class LoadResult
    {
        public Scene Scene { get; set; } = null!;

        public View? Found { get; set; }
    }
}
