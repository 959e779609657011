/*
 * Draws the debug window's content in immediate mode: the same calls that lay out a button also
 * report its click, so drawing and acting happen in one pass. DrawOverview shows the bulk update
 * and its controls, while DrawManifest passes each listed entry to DrawRow, which ends in
 * DrawAddOrRemove. Progress and file state are read afresh from ManifestManager on each pass. Two
 * pairings must hold: each Begin call needs its End, and the enabled state found on entry is put
 * back before leaving.
 */
using System.Globalization;
using Tolvo.Core;

namespace Tolvo.Downloads.Debug;

/// <summary>What the tabs draw: the running update's overview, and each manifest's files with their state and buttons.</summary>
public sealed partial class DebugWindow
{
    private static void DrawOverview()
    {
        if (ManifestManager.BulkRequest is { } bulk)
        {
            var total = (float)bulk.ChildRequestCount;
            var active = (float)(ManifestManager.LocalManifest?.ActiveDownloadCount ?? 0);
            var text = OverviewText(total, active);
            ProgressBar.Draw(ManifestManager.UpdateProgress, text, ScreenWidth, ScreenHeight);
            // Without an active request the second bar is still drawn, at ratio 0, so the layout
            // keeps its height between files.
            var (name, ratio) = bulk.ActiveRequest is { } request ? (request.RelativePath, request.Progress) : (Labels.None, 0f);
            GuiLayout.Space(10f);
            ProgressBar.Draw(ratio, text == Labels.Complete ? Labels.None : name, ScreenWidth, ScreenHeight);
            GuiLayout.Space(2f);
        }

        GuiLayout.Space(10f);
        // Each button combines this entry value with its own condition, so a greyed button does
        // not grey the next one.
        var wasEnabled = Gui.Enabled;
        GuiLayout.BeginHorizontal();
        SetEnabled(wasEnabled, ManifestManager.BulkRequest is not null);
        if (GuiLayout.Button(PauseManager.Instance.IsPaused ? Labels.Resume : Labels.Pause, width: 200f))
        {
            if (PauseManager.Instance.IsPaused)
            {
                PauseManager.Instance.Resume();
            }
            else
            {
                PauseManager.Instance.Pause();
            }
        }

        SetEnabled(wasEnabled, CanClearDownloads);
        if (GuiLayout.Button(Labels.ClearAll, width: 300f))
        {
            ClearAllDownloadedAssets();
        }

        SetEnabled(wasEnabled, !ManifestManager.IsUpdating);
        if (GuiLayout.Button(Labels.Refresh, width: 200f))
        {
            ManifestManager.InitializeManifest();
        }

        SetEnabled(wasEnabled, true);
        GuiLayout.EndHorizontal();
    }
    private void DrawManifest(Manifest? manifest, bool isLocal)
    {
        if (manifest is null)
        {
            return;
        }

        var wasEnabled = Gui.Enabled;
        // Sorting copies the paths before the first row is drawn, so a click that adds or removes
        // an entry cannot disturb this loop. Ordinal order puts "B" before "a".
        foreach (var path in manifest.Order(StringComparer.Ordinal))
        {
            if (manifest[path] is not { } entry)
            {
                continue;
            }

            // Another platform's bundles are listed greyed out.
            var enabled = isLocal || ManifestManager.IsFileForCurrentPlatform(path);
            SetEnabled(wasEnabled, enabled);
            DrawRow(path, entry, isLocal, enabled);
        }

        SetEnabled(wasEnabled, true);
    }

    private void DrawRow(string path, ManifestData entry, bool isLocal, bool enabled)
    {
        GuiLayout.BeginVertical(s_boxStyle);
        GuiLayout.Label(string.Format(CultureInfo.InvariantCulture, Labels.BoldLabelFormat, path), s_labelStyle, RowWidth);
        Indented(Labels.Hash, entry.Hash);
        Indented(Labels.Date, entry.Date);
        if (isLocal && entry is LocalManifestData local)
        {
            Indented(Labels.Status, StatusOf(path, local));
            // The order of the test matters: IndentedButton draws as it is evaluated, so checking
            // OutdatedFiles first keeps the button off current files.
            if (ManifestManager.OutdatedFiles.Contains(path) && IndentedButton(Labels.Update))
            {
                ManifestManager.UpdateFile(path, null);
            }

            if (local.Downloading && ManifestManager.BulkRequest is not null)
            {
                var ratio = FileRatio(path);
                ProgressBar.Draw(ratio, Percent(ratio), ScreenWidth, ScreenHeight);
            }
        }

        // A server row for another platform gets no button at all, not a greyed one; local rows
        // always pass.
        if (enabled)
        {
            DrawAddOrRemove(path);
        }

        // The scroll view takes a drag that starts on a row, so a finger scrolls the list from anywhere on it.
        GuiLayout.EndVertical();
    }

    private void DrawAddOrRemove(string path)
    {
        var local = ManifestManager.LocalManifest;
        // A missing local manifest also lands here, since null is not true; the button is drawn,
        // but its click does nothing.
        if (local?.Contains(path) != true)
        {
            if (IndentedButton(Labels.AddToLocal))
            {
                local?.AddFromServerManifest(path, saveImmediate: true);
            }
        }
        else if (IndentedButton(s_pendingDelete.Contains(path) ? Labels.ConfirmRemove : Labels.RemoveFromLocal))
        {
            // Both captions lead here; s_pendingDelete picks only the wording, so telling a first
            // press from a confirming one is left to OnRemovePressed.
            OnRemovePressed(path);
        }
    }

    /// <summary>
    /// A null value is formatted as empty text, leaving just the label.
    /// </summary>
    private static void Indented(string label, string? value)
    {
        GuiLayout.BeginHorizontal();
        GuiLayout.Space(7f);
        GuiLayout.Label(string.Format(CultureInfo.InvariantCulture, Labels.BoldPrefixFormat, label, value), s_labelStyle);
        GuiLayout.EndHorizontal();
    }

    private static bool IndentedButton(string text)
    {
        GuiLayout.BeginHorizontal();
        GuiLayout.Space(7f);
        // The click is held in a variable so that the horizontal group is closed before returning.
        var clicked = GuiLayout.Button(text, s_rowButtonStyle);
        GuiLayout.EndHorizontal();
        return clicked;
    }
}
