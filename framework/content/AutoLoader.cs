using System.Collections;
using Tolvo.Core;

namespace Tolvo.Content;

/// <summary>Loads one key through the <see cref="Loader"/> beside it when its object starts, then tells its observers.</summary>
public class AutoLoader : Subject
{
    /// <summary>The notification key with which the observers hear that the load is done.</summary>
    public const string AutoLoadCompleteKey = "AUTO_LOAD_COMPLETE";

    // An object may start while the app is already away, when no pause hook comes.
    private bool _isAppPaused = Application.IsPaused || !Application.HasFocus;

    /// <summary>Raised with <see cref="GeneratedObject"/> after a load.</summary>
    public event Action<SceneObject?>? ItemLoaded;

    /// <summary>When cleared, every auto-loader loads within the frame.</summary>
    public static bool CanAutoLoadAsync { get; set; } = true;

    /// <summary>The key of the loader beside it that this loads.</summary>
    [Saved] public string ResourceToLoad { get; set; } = "";

    /// <summary>How many copies one load makes; the last is <see cref="GeneratedObject"/>.</summary>
    [Saved] public int NbToLoad { get; set; } = 1;

    /// <summary>Whether the copy takes this object's place, turn and scale in place of its template's own.</summary>
    [Saved] public bool ForceTemplateToParentScaleAndPosition { get; set; }

    /// <summary>Whether the copy and everything under it move to this object's layer.</summary>
    [Saved] public bool ForceLayerToParentLayer { get; set; } = true;

    /// <summary>With the template forced to its parent, whether the copy takes this object's place.</summary>
    [Saved] public bool ForcePosition { get; set; } = true;

    /// <summary>With the template forced to its parent, whether the copy takes this object's turn.</summary>
    [Saved] public bool ForceRotation { get; set; } = true;

    /// <summary>With the template forced to its parent, whether the copy takes this object's scale.</summary>
    [Saved] public bool ForceScale { get; set; } = true;

    /// <summary>Whether the template is read over several frames, when <see cref="CanAutoLoadAsync"/> allows it.</summary>
    [Saved] public bool LoadAsync { get; set; }

    /// <summary>Whether the copy starts switched off, for its owner to show when it is ready.</summary>
    [Saved] public bool DeactivateGeneratedObjectOnLoad { get; set; }

    /// <summary>The loader beside it, found when loading begins.</summary>
    public Loader? Loader { get; private set; }

    /// <summary>The copy made last.</summary>
    public SceneObject? GeneratedObject { get; protected set; }

    /// <summary>Whether a load has begun, so that starting again loads nothing twice.</summary>
    public bool IsLoadingInitiated { get; protected set; }

    /// <summary>Loads now, and raises <see cref="ItemLoaded"/> without notifying the observers.</summary>
    public virtual void TriggerAutoLoad()
    {
        if (BeginLoading() is not { } loader)
        {
            return;
        }

        for (var i = 0; i < NbToLoad; i++)
        {
            GeneratedObject = LoadWithEachFlag(loader);
        }

        ItemLoaded?.Invoke(GeneratedObject);
    }

    /// <summary>Takes a loaded copy and announces it at the end of the frame.</summary>
    public void DummyMethod(string key, SceneObject? generated)
    {
        GeneratedObject = generated;
        StartRoutine(Announce());
    }

    /// <summary>Starts the loads when the object first runs, unless a load has begun already.</summary>
    protected override void OnFirstFrame()
    {
        if (IsLoadingInitiated || BeginLoading() is not { } loader)
        {
            return;
        }

        for (var i = 0; i < NbToLoad; i++)
        {
            LoadOne(loader);
        }
    }

    /// <summary>Holds the announcement back while the app is out of focus.</summary>
    protected override void OnAppFocus(bool focused) => _isAppPaused = !focused;

    /// <summary>Holds the announcement back while the app is paused.</summary>
    protected override void OnAppPause(bool paused) => _isAppPaused = paused;

    private Loader? BeginLoading()
    {
        Loader = GetComponent<Loader>();
        Loader?.DeactivateGeneratedObjectOnLoad = DeactivateGeneratedObjectOnLoad;
        IsLoadingInitiated |= Loader is not null;
        return Loader;
    }

    private void LoadOne(Loader loader)
    {
        var force = ForceTemplateToParentScaleAndPosition;
        if (CanAutoLoadAsync && LoadAsync)
        {
            StartRoutine(loader.LoadAndAssignAssetAsChildrenAsync(ResourceToLoad, Transform, DummyMethod, force, false, ForceLayerToParentLayer));
            return;
        }

        DummyMethod(ResourceToLoad, !force || LoadAsync
            ? loader.LoadAndAssignAssetAsChildren(ResourceToLoad, Transform, force, false, ForceLayerToParentLayer)
            : LoadWithEachFlag(loader));
    }

    private SceneObject? LoadWithEachFlag(Loader loader) => loader.LoadAndAssignAssetAsChildren2(
        ResourceToLoad, Transform, ForcePosition, ForceRotation, ForceScale, false, ForceLayerToParentLayer);

    private IEnumerator Announce()
    {
        do
        {
            yield return Wait.EndOfFrame;
        }
        while (_isAppPaused);

        NotifyObservers(new Notification(AutoLoadCompleteKey, [GeneratedObject]));
        ItemLoaded?.Invoke(GeneratedObject);
    }
}
