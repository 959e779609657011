using System.Globalization;
using System.Text;
using Tolvo.Downloads.Requests;
using Tolvo.Downloads.Settings;
using Tolvo.UI;

namespace Tolvo.Downloads.Debug;

/// <summary>
/// A developer window over the game that watches and drives the downloader: the running update, both manifests file by
/// file, and the app's log. It opens from a small floating button, exists only in development builds, and lays itself
/// out in a virtual screen of 1024 by 768 fitted into the real one.
/// </summary>
public sealed partial class DebugWindow : GuiBehaviour
{
    /// <summary>The width of the virtual screen the window lays itself out in.</summary>
    public const float ScreenWidth = 1024f;
    /// <summary>The height of the virtual screen the window lays itself out in.</summary>
    public const float ScreenHeight = 768f;
    /// <summary>The height of the tab and action buttons under the header, in virtual units.</summary>
    public const float ToolbarButtonHeight = 40f;
    /// <summary>The height of the header, the hide button and the floating button, in virtual units.</summary>
    public const float ButtonHeight = 50f;
    /// <summary>The name under which the open window holds the game's input.</summary>
    public const string InputSystemName = "DownloadWindowInput";

    private const float PendingDeleteSeconds = 3f;
    private const float RowWidth = ScreenWidth - 48f;

    private static readonly float s_buttonWidth = 102.4f;
    private static readonly List<string> s_pendingDelete = [];
    private static readonly StringBuilder s_consoleLog = new();
    private static readonly GuiStyle s_headerStyle = GuiStyle.Label with { Alignment = TextAnchor.MiddleCenter, FontSize = 26f };
    private static readonly GuiStyle s_labelStyle = GuiStyle.Label with { IsRichText = true };
    private static readonly GuiStyle s_transparentBoxStyle = GuiStyle.Box with { Background = Color.Clear };
    private static readonly GuiStyle s_boxStyle = GuiStyle.Box with { Alignment = TextAnchor.UpperLeft, Background = new Color(0.08f, 0.09f, 0.16f, 0.94f) };
    private static readonly GuiStyle s_toolbarStyle = GuiStyle.Button with { FontSize = 15f, Padding = 4f };
    private static readonly Rect s_screenRect = new(0f, 0f, ScreenWidth, ScreenHeight);
    private static readonly Color s_greyedOut = new(1f, 1f, 1f, 0.4f);
    private static readonly GuiStyle s_rowButtonStyle = GuiStyle.Button with
    {
        FontSize = 15f,
        Padding = 4f,
        IsRichText = true,
        Background = new Color(0.93f, 0.92f, 0.86f),
        Hovered = new Color(1f, 0.98f, 0.9f),
        Pressed = new Color(0.8f, 0.78f, 0.7f),
        TextColor = new Color(0.12f, 0.1f, 0.18f),
    };

    private static DebugWindow? s_instance;
    private static Func<bool>? s_shouldShowDebugButton;
    private static bool s_isShowing;
    private static bool s_keepAtBottom;
    private static TabType s_activeTab = TabType.Overview;
    private static Vector2 s_scroll;
    private static Vector3 s_guiScale = Vector3.One;
    private static float s_bodyHeight;

    private GameInputHold? _inputHold;

    /// <summary>The window's tabs.</summary>
    public enum TabType
    {
        /// <summary>The running update's progress and the downloader's controls.</summary>
        Overview = 0,
        /// <summary>The server manifest, file by file.</summary>
        Server = 1,
        /// <summary>The local manifest, file by file, with each file's state.</summary>
        Local = 2,
        /// <summary>The app's log since the window was made.</summary>
        Console = 3,
    }

    /// <summary>Decides whether the floating button shows; the same predicate is never held twice.</summary>
    public static event Func<bool>? ShouldShowDebugButton
    {
        add
        {
            s_shouldShowDebugButton -= value;
            s_shouldShowDebugButton += value;
        }
        remove => s_shouldShowDebugButton -= value;
    }

    /// <summary>The window of this run; null before <see cref="PrewarmInstance"/> or outside development builds.</summary>
    public static DebugWindow? Instance => s_instance.OrNull();

    /// <summary>Whether the window is open, rather than only its floating button.</summary>
    public static bool IsShowing => s_isShowing;

    /// <summary>The tab the open window shows.</summary>
    public static TabType ActiveTab
    {
        get => s_activeTab;
        set => s_activeTab = value;
    }

    /// <summary>The files tapped once for removal, waiting for the confirming tap.</summary>
    public static IReadOnlyList<string> PendingDelete => s_pendingDelete;

    /// <summary>Open, the window covers the screen, so the developer overlays beneath it take no taps.</summary>
    protected override bool IsModal => s_isShowing && Application.IsDevelopmentBuild;

    /// <summary>Every log message written since the window was made, one a line.</summary>
    public static string ConsoleLog
    {
        get
        {
            lock (s_consoleLog)
            {
                return s_consoleLog.ToString();
            }
        }
    }

    /// <summary>
    /// Whether there are downloads to clear: the content folder exists and lies inside the app's data folder, never
    /// being that folder itself, which also holds the saves.
    /// </summary>
    public static bool CanClearDownloads
    {
        get
        {
            var content = Path.GetFullPath(ManifestManager.PersistentDataPath);
            var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.PersistentDataPath));
            return Directory.Exists(content) && content.StartsWith(data + Path.DirectorySeparatorChar, StringComparison.Ordinal)
                && Path.TrimEndingDirectorySeparator(content) != data;
        }
    }

    /// <summary>Makes the window in a development build, once a run, kept across scene loads.</summary>
    public static void PrewarmInstance()
    {
        if (Instance is null && Application.IsDevelopmentBuild)
        {
            var holder = new SceneObject(nameof(DebugWindow));
            holder.KeepAcrossScenes();
            s_instance = holder.AddComponent<DebugWindow>();
        }
    }

    /// <summary>Opens or closes the window, in any build.</summary>
    public static void SetWindowVisibility(bool isVisible) => s_isShowing = isVisible;

    /// <summary>Whether the floating button may show: with no predicate always, else as the last one answers.</summary>
    public static bool IsButtonAllowed() =>
        s_shouldShowDebugButton is not { } predicate || predicate.GetInvocationList().Cast<Func<bool>>().Aggregate(true, (_, each) => each());

    /// <summary>The text of a file's download share: the active request's progress, 0 while queued, else done.</summary>
    public static float FileRatio(string path)
    {
        if (ManifestManager.BulkRequest is not { } bulk)
        {
            return 1f;
        }

        return bulk.ActiveRequest is { RelativePath.Length: > 0 } active && active.RelativePath == path ? active.Progress
            : bulk.RequestQueue.Contains(path) ? 0f
            : 1f;
    }

    /// <summary>A share from 0 to 1 as a whole percentage, halves rounded to even.</summary>
    public static string Percent(float ratio) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", (int)Math.Round(ratio * 100f, MidpointRounding.ToEven));

    /// <summary>The overview's first caption: which file of the update is on its way, or "Complete".</summary>
    public static string OverviewText(float total, float activeDownloads)
    {
        var current = total - activeDownloads + 1f;
        return current > total ? Labels.Complete : string.Format(CultureInfo.InvariantCulture, Labels.DownloadingFormat, current, total);
    }

    /// <summary>A local file's state, as the list shows it.</summary>
    public static string StatusOf(string path, LocalManifestData entry) =>
        entry.Downloading ? Labels.StatusDownloading
        : ManifestManager.OutdatedFiles.Contains(path) ? Labels.StatusOutdated
        : entry.Exists ? Labels.StatusUpToDate
        : Labels.StatusWaiting;

    /// <summary>Deletes every downloaded file and takes them all off the local manifest, which saves later.</summary>
    public static void ClearAllDownloadedAssets()
    {
        if (!CanClearDownloads)
        {
            return;
        }

        Directory.Delete(ManifestManager.PersistentDataPath, recursive: true);
        if (ManifestManager.LocalManifest is { } local)
        {
            foreach (var path in local.Keys)
            {
                local.Remove(path, saveImmediate: false);
            }
        }
    }

    /// <summary>A first tap marks the file for removal; a second within 3 seconds removes it and saves at once.</summary>
    public void OnRemovePressed(string path)
    {
        if (s_pendingDelete.Remove(path))
        {
            ManifestManager.LocalManifest?.Remove(path, saveImmediate: true);
            return;
        }

        s_pendingDelete.Add(path);
        StartRoutine(LapseRemoval(path));
    }

    /// <summary>Opens the window; only in a development build.</summary>
    public void Show()
    {
        if (Application.IsDevelopmentBuild)
        {
            s_isShowing = true;
        }
    }

    /// <summary>Closes the window; only in a development build.</summary>
    public void Hide()
    {
        if (Application.IsDevelopmentBuild)
        {
            s_isShowing = false;
        }
    }

    /// <summary>Fits the virtual screen into the real one and starts copying the log.</summary>
    protected override void OnCreate()
    {
        _inputHold = new GameInputHold(Transform, InputSystemName);
        var fit = MathF.Min(Screen.Width / ScreenWidth, Screen.Height / ScreenHeight);
        s_guiScale = new Vector3(fit, fit, 1f);
        // The log may be written on any thread.
        Log.Written += entry =>
        {
            lock (s_consoleLog)
            {
                s_consoleLog.Append(entry.Message).Append('\n');
            }
        };
    }

    /// <summary>Open, the window keeps taps from the game beneath it, which it would otherwise pass on.</summary>
    protected override void OnFrame()
    {
        if (_inputHold is not { } hold || hold.IsHolding == IsModal)
        {
            return;
        }

        if (IsModal)
        {
            hold.Hold();
        }
        else
        {
            hold.Release();
        }
    }

    /// <summary>Gives the game its input back.</summary>
    protected override void OnDestroy() => _inputHold?.Release();

    /// <summary>Draws the open window or the floating button, in a development build only.</summary>
    protected override void OnGui()
    {
        if (!Application.IsDevelopmentBuild)
        {
            return;
        }

        var allowed = IsButtonAllowed();
        Gui.Scale = new Vector2(s_guiScale.X, s_guiScale.Y);
        if (s_isShowing)
        {
            DrawWindow();
        }
        else if (allowed)
        {
            DrawFloatingButton();
        }

        Gui.Scale = Vector2.One;
    }

    private static System.Collections.IEnumerator LapseRemoval(string path)
    {
        yield return new WaitSeconds(PendingDeleteSeconds);
        s_pendingDelete.Remove(path);
    }

    private static void DrawFloatingButton()
    {
        var configuration = AssetDownloaderConfiguration.Instance;
        if (configuration is not { ShowButton: true })
        {
            return;
        }

        var anchor = configuration.ButtonAnchor;
        var x = anchor.HasFlag(AssetDownloaderEditorAnchor.Left) ? 0f
            : anchor.HasFlag(AssetDownloaderEditorAnchor.Right) ? ScreenWidth - s_buttonWidth
            : (ScreenWidth - s_buttonWidth) / 2f;
        var y = anchor.HasFlag(AssetDownloaderEditorAnchor.Top) ? 0f
            : anchor.HasFlag(AssetDownloaderEditorAnchor.Bottom) ? ScreenHeight - ButtonHeight
            : (ScreenHeight - ButtonHeight) / 2f;
        if (Gui.Button(new Rect(x, y, s_buttonWidth, ButtonHeight), Labels.DebugButton, s_toolbarStyle with { FontSize = 12f, Padding = 2f }))
        {
            s_isShowing = true;
        }
    }

    private void DrawWindow()
    {
        Gui.Box(s_screenRect, "", s_boxStyle);
        var header = new Rect(0f, 0f, ScreenWidth, ButtonHeight);
        Gui.Label(header, Labels.WindowHeader, s_headerStyle);
        if (Gui.Button(new Rect(ScreenWidth - s_buttonWidth, 0f, s_buttonWidth, ButtonHeight), Labels.Hide, s_toolbarStyle))
        {
            s_isShowing = false;
            return;
        }

        DrawToolbar(new Rect(0f, ButtonHeight + 4f, ScreenWidth, ToolbarButtonHeight));
        var body = Rect.FromMinMax(new Vector2(8f, ButtonHeight + ToolbarButtonHeight + 12f), new Vector2(ScreenWidth - 8f, ScreenHeight - 8f));
        if (s_keepAtBottom)
        {
            s_scroll = new Vector2(float.MaxValue, float.MaxValue);
        }

        s_scroll = Gui.BeginScrollView(body, s_scroll, new Rect(0f, 0f, body.Width, s_bodyHeight));
        GuiLayout.BeginArea(new Rect(0f, 0f, body.Width, body.Height));
        GuiLayout.BeginVertical(GuiStyle.Label with { Padding = 0f });
        switch (s_activeTab)
        {
            case TabType.Overview:
                DrawOverview();
                break;
            case TabType.Console:
                GuiLayout.Label(ConsoleLog, s_labelStyle with { WordWrap = true }, body.Width - 16f);
                break;
            case TabType.Server:
                DrawManifest(ManifestManager.ServerManifest, isLocal: false);
                break;
            case TabType.Local:
                DrawManifest(ManifestManager.LocalManifest, isLocal: true);
                break;
        }

        GuiLayout.EndVertical();
        s_bodyHeight = Gui.LastRect.Height;
        GuiLayout.EndArea();
        Gui.EndScrollView();
    }

    private void DrawToolbar(Rect bar)
    {
        var wasEnabled = Gui.Enabled;
        var x = bar.X + 4f;
        bool Button(string text, float width, bool enabled)
        {
            SetEnabled(wasEnabled, enabled);
            var place = new Rect(x, bar.Y, width, ToolbarButtonHeight);
            x += width + 4f;
            return Gui.Button(place, text, s_toolbarStyle);
        }

        foreach (var (tab, text) in new[] { (TabType.Overview, Labels.Overview), (TabType.Server, Labels.ServerManifest), (TabType.Local, Labels.LocalManifest), (TabType.Console, Labels.Console) })
        {
            if (Button(text, 136f, s_activeTab != tab))
            {
                s_activeTab = tab;
            }
        }

        x = bar.XMax - 4f * 100f - 16f;
        if (Button(Labels.Update, 100f, true))
        {
            ManifestManager.UpdateFiles(ManifestManager.OutdatedFiles, null);
        }

        if (Button(Labels.DownloadAll, 100f, true))
        {
            ManifestManager.DownloadAll();
        }

        if (Button(Labels.ScrollFree, 100f, s_keepAtBottom))
        {
            s_keepAtBottom = false;
        }

        if (Button(Labels.ScrollFixed, 100f, !s_keepAtBottom))
        {
            s_keepAtBottom = true;
        }

        SetEnabled(wasEnabled, true);
    }

    /// <summary>Switches the controls that follow on or off; those switched off are drawn greyed out.</summary>
    private static void SetEnabled(bool wasEnabled, bool enabled)
    {
        Gui.Enabled = wasEnabled && enabled;
        Gui.Tint = enabled ? Color.White : s_greyedOut;
    }

    /// <summary>The window's texts.</summary>
    public static class Labels
    {
        /// <summary>The title across the top of the open window.</summary>
        public const string WindowHeader = "Asset Downloader Debug Window";
        /// <summary>The floating button's caption, on three lines.</summary>
        public const string DebugButton = "Asset\nDownloader\nDebug Window";
        /// <summary>The button that closes the window.</summary>
        public const string Hide = "Hide";
        /// <summary>The overview tab's caption.</summary>
        public const string Overview = "Overview";
        /// <summary>The server manifest tab's caption.</summary>
        public const string ServerManifest = "Server Manifest";
        /// <summary>The local manifest tab's caption.</summary>
        public const string LocalManifest = "Local Manifest";
        /// <summary>The log tab's caption.</summary>
        public const string Console = "Console";
        /// <summary>The button that downloads the outdated files.</summary>
        public const string Update = "Update";
        /// <summary>The button that downloads every file of the server manifest.</summary>
        public const string DownloadAll = "Download All";
        /// <summary>The button that lets the list scroll by hand.</summary>
        public const string ScrollFree = "Free Scroll";
        /// <summary>The button that keeps the list scrolled to its end.</summary>
        public const string ScrollFixed = "Fixed Scroll";
        /// <summary>The overview's caption once no file is left to download.</summary>
        public const string Complete = "Complete";
        /// <summary>The progress bar's caption while no file is downloading.</summary>
        public const string None = "None";
        /// <summary>The overview's caption while downloading: the file's number, then the total.</summary>
        public const string DownloadingFormat = "Downloading file {0} of {1}";
        /// <summary>The button that pauses the app while an update runs.</summary>
        public const string Pause = "Pause";
        /// <summary>The button that ends the app's pause.</summary>
        public const string Resume = "Resume";
        /// <summary>The button that deletes every downloaded file.</summary>
        public const string ClearAll = "Clear All Downloaded Assets";
        /// <summary>The button that fetches the server manifest again.</summary>
        public const string Refresh = "Refresh Manifest";
        /// <summary>Makes a caption bold.</summary>
        public const string BoldLabelFormat = "<b>{0}</b>";
        /// <summary>A bold name, a colon, then its value.</summary>
        public const string BoldPrefixFormat = "<b>{0}:</b> {1}";
        /// <summary>The name before a file's digest.</summary>
        public const string Hash = "Hash";
        /// <summary>The name before a file's date.</summary>
        public const string Date = "Date";
        /// <summary>The name before a local file's state.</summary>
        public const string Status = "Status";
        /// <summary>The state of a file that is downloading now.</summary>
        public const string StatusDownloading = "Downloading.";
        /// <summary>The state of a file whose hash is not the server's.</summary>
        public const string StatusOutdated = "Out of Date.";
        /// <summary>The state of a file that is on the device and current.</summary>
        public const string StatusUpToDate = "Up To Date.";
        /// <summary>The state of a file listed but not yet on the device.</summary>
        public const string StatusWaiting = "Waiting to download.";
        /// <summary>The green button that puts a server file in the local manifest.</summary>
        public const string AddToLocal = "<color=green>Add to Local Manifest</color>";
        /// <summary>The red button that takes a file off the local manifest.</summary>
        public const string RemoveFromLocal = "<color=red>Remove from Local Manifest</color>";
        /// <summary>The removal button after a first tap, asking for a second.</summary>
        public const string ConfirmRemove = "<color=red><b>Confirm Remove?</b></color>";
    }
}
