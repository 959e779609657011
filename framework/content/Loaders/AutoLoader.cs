using System.Collections;
using Tolvo.Core;

namespace Tolvo.Content;

/// <summary>Loads one key through the <see cref="Loader"/> beside it when its object starts, then tells its observers.</summary>
public class AutoLoader : Subject
{
    public const string AutoLoadCompleteKey = "AUTO_LOAD_COMPLETE";

    // An object may start while the app is already away, when no pause hook comes.
    private bool _isAppPaused = Application.IsPaused || !Application.HasFocus;

    /// <summary>Raised with <see cref="GeneratedObject"/> after a load.</summary>
    public event Action<SceneObject?>? ItemLoaded;

    /// <summary>When cleared, every auto-loader loads within the frame.</summary>
    public static bool CanAutoLoadAsync { get; set; } = true;

    [Saved] public string ResourceToLoad { get; set; } = "";

    [Saved] public int NbToLoad { get; set; } = 1;

    [Saved] public bool ForceTemplateToParentScaleAndPosition { get; set; }

    [Saved] public bool ForceLayerToParentLayer { get; set; } = true;

    [Saved] public bool ForcePosition { get; set; } = true;

    [Saved] public bool ForceRotation { get; set; } = true;

    [Saved] public bool ForceScale { get; set; } = true;

    [Saved] public bool LoadAsync { get; set; }

    [Saved] public bool DeactivateGeneratedObjectOnLoad { get; set; }

    public Loader? Loader { get; private set; }

    /// <summary>The copy made last.</summary>
    public SceneObject? GeneratedObject { get; protected set; }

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

    protected override void OnAppFocus(bool focused) => _isAppPaused = !focused;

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
