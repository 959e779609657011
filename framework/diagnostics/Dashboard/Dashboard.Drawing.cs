namespace Tolvo.Debugging.Dashboard;

/// <summary>What the dashboard draws each frame: its bar of tabs and controls, the list of tabs, and the selected tab's body.</summary>
public sealed partial class Dashboard
{
    private void DrawBar(Rect bar)
    {
        Gui.Box(bar, "", BarStyle);
        GuiLayout.BeginArea(Rect.FromMinMax(bar.Min + new Vector2(6f), bar.Max - new Vector2(6f)));
        GuiLayout.BeginHorizontal();
        foreach (var button in _tabButtons.ToArray())
        {
            var wasEnabled = Gui.Enabled;
            Gui.Enabled = wasEnabled && button.IsInteractable;
            if (GuiLayout.Button(button.TabName, button.IsInteractable ? TabStyle : SelectedTabStyle))
            {
                LoadContent(button.TabName);
            }

            Gui.Enabled = wasEnabled;
            if (GuiLayout.Button("×", CloseStyle, width: 26f))
            {
                OnTabRemoveFired(button);
            }

            GuiLayout.Space(6f);
        }

        GuiLayout.EndHorizontal();
        GuiLayout.EndArea();
        DrawControls(bar);
    }

    /// <summary>The list of tabs, the frame time, the lock and the close button, from the bar's right end.</summary>
    private void DrawControls(Rect bar)
    {
        var (top, height) = (bar.Y + 6f, bar.Height - 12f);
        var close = new Rect(bar.XMax - 86f, top, 80f, height);
        var lockButton = close with { X = close.X - 86f };
        var list = new Rect(lockButton.X - 206f, top, 200f, height);
        var wasEnabled = Gui.Enabled;
        if (Gui.Button(list, (_isDropdownOpen ? "^ " : "v ") + _dropdownOptions.ElementAtOrDefault(_dropdownValue), TabStyle))
        {
            _isDropdownOpen = !_isDropdownOpen;
        }

        if (FrameTime.IsShown)
        {
            var frame = new Rect(list.X - 150f, top, 144f, height);
            if (FrameTime.HasBackground)
            {
                Gui.Box(frame, "", BodyStyle);
            }

            Gui.Label(frame, FrameTime.Text, FrameTimeStyle);
        }

        Gui.Enabled = true;
        Gui.Tint = Color.White;
        if (Gui.Button(lockButton, IsLocked ? "Unlock" : "Lock", TabStyle))
        {
            if (IsLocked)
            {
                ResetLockState();
            }
            else
            {
                OnLockedButtonFired();
            }
        }

        Gui.Enabled = wasEnabled;
        if (Gui.Button(close, "Close", CloseStyle with { FontSize = 16f }))
        {
            Deactivate();
            return;
        }

        if (_isDropdownOpen)
        {
            DrawDropdown(list);
        }
    }

    private void DrawDropdown(Rect under)
    {
        for (var i = 0; i < _dropdownOptions.Count; i++)
        {
            var option = under with { Y = under.YMax + 2f + i * (under.Height + 2f) };
            if (Gui.Button(option, _dropdownOptions[i], i == _dropdownValue ? SelectedTabStyle : TabStyle))
            {
                _isDropdownOpen = false;
                OnDropdownChanged(i);
            }
        }
    }

    /// <summary>
    /// A canvas over the window whose one rectangle follows the content area, for the scene objects that some tabs show;
    /// in a production build only what such a tab has marked as available may stay in it.
    /// </summary>
    private void BuildSceneArea()
    {
        var host = SceneObject.Create<RectTransform>(SceneAreaName, Transform);
        var canvas = host.AddComponent<InterfaceCanvas>();
        (canvas.RenderMode, canvas.SortingOrder) = (RenderMode.ScreenSpaceOverlay, short.MaxValue);
        var scaler = host.AddComponent<CanvasScaler>();
        (scaler.UiScaleMode, scaler.ReferenceResolution, scaler.MatchWidthOrHeight) =
            (CanvasScaler.ScaleMode.ScaleWithScreenSize, new Vector2(VirtualWidth, VirtualHeight), 1f);
        _sceneGroup = host.AddComponent<CanvasGroup>();
        var area = SceneObject.Create<RectTransform>("Area", host.Transform);
        area.AddComponent<ProductionSafeguard>();
        _content.SceneArea = (RectTransform)area.Transform;
        host.SetActive(false);
    }

    /// <summary>Shows the scene area with the window, faded and letting taps through while it is locked.</summary>
    private void ShowSceneArea(bool shown)
    {
        if (_sceneGroup is not { } group)
        {
            return;
        }

        group.SceneObject.SetActive(shown);
        (group.Alpha, group.Interactable, group.BlocksRaycasts) = IsLocked ? (LockedAlpha, false, false) : (1f, true, true);
    }

    /// <summary>Lays the scene area over a rectangle of the window, given in layout units from the top left.</summary>
    private void PlaceSceneArea(Rect rect)
    {
        if (_content.SceneArea is not { } area)
        {
            return;
        }

        var pixels = new Rect(rect.Min * Gui.Scale, rect.Size * Gui.Scale);
        (area.AnchorMin, area.AnchorMax) = (
            new Vector2(pixels.X / Screen.Width, 1f - pixels.YMax / Screen.Height),
            new Vector2(pixels.XMax / Screen.Width, 1f - pixels.Y / Screen.Height));
        (area.SizeDelta, area.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
    }

    private void DrawBody(Rect body)
    {
        Gui.Box(body, "", BodyStyle);
        var inner = Rect.FromMinMax(body.Min + new Vector2(12f), body.Max - new Vector2(12f));
        PlaceSceneArea(inner);
        if (_content.HoldsSceneContent)
        {
            // The scene objects scroll themselves; a scroll view here would take their drags.
            return;
        }

        _scroll = Gui.BeginScrollView(inner, _scroll, new Rect(0f, 0f, inner.Width, _contentHeight));
        GuiLayout.BeginArea(new Rect(0f, 0f, inner.Width, inner.Height));
        GuiLayout.BeginVertical(GuiStyle.Label with { Padding = 0f });
        _content.Draw(inner.Width - 16f);
        GuiLayout.EndVertical();
        _contentHeight = Gui.LastRect.Height;
        GuiLayout.EndArea();
        Gui.EndScrollView();
    }
}
