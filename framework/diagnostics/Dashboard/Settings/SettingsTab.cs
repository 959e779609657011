using Tolvo.Core;
using Tolvo.Debugging.Dashboard.ContentElements;
using Tolvo.Flow;
using Tolvo.Settings.Initialization;
using Tolvo.Settings.Views;
using Tolvo.UI;

namespace Tolvo.Debugging.Dashboard.Settings;

/// <summary>
/// The settings screen's list inside the developer dashboard, so that preferences can be flipped and sections opened
/// without leaving the current screen: the settings scene loads beside the running ones, its list moves into the
/// dashboard and the rest of the screen is hidden.
/// </summary>
public sealed class SettingsTab : SerializableTab, IScrollableContent, IAutoLayoutContent
{
    /// <summary>The tab's name, the settings scene's and its screen's root object's.</summary>
    public const string Name = "Settings";

    /// <summary>What the tab shows when the settings screen is the screen open now.</summary>
    public const string AlreadyOpenText =
        "You cannot open this tab while already in the Settings view.\nPlease close the Settings view to continue.";

    private readonly List<IContentElement> _elements = [];
    private readonly List<RectTransform> _movedTransforms = [];
    private Scene? _settingsScene;
    private SettingsView? _settingsView;
    private RectTransform? _targetParent;
    private SceneOperation? _loading;

    /// <summary>Shown as <see cref="Name"/>.</summary>
    public override string ContentName => Name;

    /// <summary>None: the settings list comes as scene objects.</summary>
    public ScrollContentType ScrollContentType => ScrollContentType.None;

    /// <summary>The note shown instead of the list, if any.</summary>
    public IReadOnlyList<IContentElement> Elements => _elements;

    /// <summary>The settings screen's scroll list while it is in the dashboard.</summary>
    public IReadOnlyList<RectTransform> MovedTransforms => _movedTransforms;

    /// <summary>Loads the settings scene beside the running ones and lifts its list in, or shows <see cref="AlreadyOpenText"/> when that screen is open.</summary>
    public override void LoadElements(ContentParent parent)
    {
        _targetParent = parent.SceneArea;
        if (FlowManager.IsInstanceNull || FlowManager.Instance.CurrentView?.SceneObject.Name != Name)
        {
            var loading = Scenes.Load(Name, SceneLoadMode.Additive);
            _loading = loading;
            loading.Completed += _ => OnSceneLoaded(loading);
            return;
        }

        var text = new TextContentElement { Text = AlreadyOpenText };
        text.LoadElement(parent);
        _elements.Add(text);
    }

    /// <summary>Unloads the settings scene and destroys the screen and the lifted list; a scene still loading is unloaded on arrival.</summary>
    public override void UnloadElements()
    {
        _loading = null;
        if (_settingsScene is { IsLoaded: true } scene)
        {
            Scenes.Unload(scene);
        }

        if (_settingsView.Exists())
        {
            // It listened for new settings from its loading on; it never opens, so it never closes to stop.
            SettingsInitializer.ConfigurationUpdated -= _settingsView.OnConfigurationUpdated;
            EngineObject.Destroy(_settingsView.SceneObject);
        }

        foreach (var element in _elements)
        {
            element.UnloadElement();
        }

        foreach (var moved in _movedTransforms)
        {
            EngineObject.Destroy(moved.SceneObject);
        }

        (_settingsScene, _settingsView) = (null, null);
        _elements.Clear();
        _movedTransforms.Clear();
    }

    private static void KeepInProduction(SceneObject target) => target.AddComponent<ProductionAvailability>().AvailableRoots.Add(target.Transform);

    private static void Fill(RectTransform rect)
    {
        (rect.AnchorMin, rect.AnchorMax, rect.LocalScale, rect.Pivot) = (Vector2.Zero, Vector2.One, Vector3.One, new Vector2(0.5f));
        (rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
    }

    private void OnSceneLoaded(SceneOperation loading)
    {
        if (_loading != loading)
        {
            // The tab was left before the scene arrived.
            Scenes.Unload(loading.Scene);
            return;
        }

        _settingsScene = loading.Scene;
        foreach (var root in loading.Scene.Roots.Where(root => root.Name == Name).ToArray())
        {
            LiftList(root);
        }
    }

    /// <summary>Moves the screen's scroll list into the dashboard and hides the rest of the screen.</summary>
    private void LiftList(SceneObject root)
    {
        KeepInProduction(root);
        root.Transform.SetParent(_targetParent, keepWorldPose: false);
        _settingsView = root.GetComponent<SettingsView>();
        _settingsView?.OnViewLoaded([]);
        foreach (var debugButtons in root.GetComponentsInChildren<DisplayDebugButtons>(includeInactive: true))
        {
            debugButtons.Enabled = false;
        }

        if (root.GetComponentsInChildren<ScrollRect>().FirstOrDefault() is { } scroll)
        {
            if (scroll.SceneObject.GetComponentsInChildren<TUIAutoScroller>().FirstOrDefault() is { } scroller)
            {
                EngineObject.Destroy(scroller);
            }

            KeepInProduction(scroll.SceneObject);
            var rect = (RectTransform)scroll.Transform;
            rect.SetParent(_targetParent, keepWorldPose: false);
            _movedTransforms.Add(rect);
            Fill(rect);
            if (scroll.Viewport is { } viewport)
            {
                Fill(viewport);
            }
        }

        if (root.GetComponentsInChildren<InterfaceCanvas>().FirstOrDefault() is { } canvas)
        {
            canvas.SceneObject.SetActive(false);
        }
    }
}
