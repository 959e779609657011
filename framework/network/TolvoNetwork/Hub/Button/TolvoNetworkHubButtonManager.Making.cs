/*
 * Turns a request to show the button at a place into a live button, and takes it down again.
 * ShowTolvoNetworkHubButton stores the place, settles an animation and template path, checks
 * eligibility, then creates the button if none exists and shows it. The request's place, path,
 * parent and view are kept in shared fields, so a later call can replay it after the button itself
 * is gone. Creation reads m_ButtonTemplatePath, _parentObject and _locationEntry from those
 * fields, so they must be set beforehand.
 */
using System.Globalization;
using Tolvo.Core;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>Making the button from its template, showing it on its screen, and removing it.</summary>
public partial class TolvoNetworkHubButtonManager
{
    /// <summary>Hides and destroys the button; clearing the cache also forgets its place, so it does not come back by itself.</summary>
    public void RemoveTolvoNetworkHubButton(bool clearCache)
    {
        // Emptying the path cache also makes the next request without a path draw a new animation.
        if (clearCache)
        {
            (_locationCache, _templatePathCache, _locationEntry, _canShowHubButton) = ("", "", LocationEntry.Empty, false);
        }

        _tolvoNetworkHubButton.OrNull()?.Hide();
        DestroyTolvoNetworkHubButton();
    }

    /// <summary>Whether a button exists and is fully shown.</summary>
    public bool IsTolvoNetworkHubButtonVisible() => _tolvoNetworkHubButton.OrNull() is { IsVisible: true };

    /// <summary>Makes the button from its template for the place and animation, or else for the animation alone.</summary>
    public virtual void CreateTolvoNetworkHubButton()
    {
        // Null means only that no template loaded; one that loads without a button inside does not
        // trigger the fallback, and the caller reports it.
        if (TryCreateTolvoNetworkHubButton() is null)
        {
            m_ButtonTemplatePath = string.Format(CultureInfo.InvariantCulture, FallbackButtonTemplatePath, CurrentButtonAnimationName);
            TryCreateTolvoNetworkHubButton();
        }
    }

    internal void ShowTolvoNetworkHubButtonFromCache()
    {
        // The replay runs only while the view recorded at the last request is current again.
        if (_locationCache.Length > 0 && ViewLocation.Length > 0 && Flow?.CurrentView is { } view && view.Name == ViewLocation)
        {
            ShowTolvoNetworkHubButton(_locationCache, _templatePathCache, _parentObject);
        }
    }

    internal void ShowTolvoNetworkHubButton(string location, string templatePath, Transform? parentObject)
    {
        if (!Initialized || Configuration?.Locations is null || location.Length == 0)
        {
            return;
        }

        _locationCache = location;
        if (LocationTable(location) is { } table)
        {
            _locationEntry = LocationEntry.FromHashtable(table);
        }

        // A replay passes the cached path, so it keeps its animation and does not advance the
        // rotation of kinds.
        if (_templatePathCache.Length == 0 && templatePath.Length == 0)
        {
            CurrentButtonAnimationName = GetAnimationType();
            templatePath = string.Format(CultureInfo.InvariantCulture, DefaultButtonTemplatePath, location, CurrentButtonAnimationName);
        }

        if (CurrentButtonAnimationName.Length == 0 || templatePath.Length == 0)
        {
            Detolvo.LogError(MODULE_NAME, "Button Animation is not set");
            return;
        }

        // A different path needs a different object, so the old one is destroyed here and the
        // creation step below builds its successor.
        if (templatePath != m_ButtonTemplatePath)
        {
            DestroyTolvoNetworkHubButton();
            m_ButtonTemplatePath = templatePath;
        }

        if (_tolvoNetworkHubButton.OrNull() is { Button.IsEnabled: false } disabled)
        {
            disabled.SetCurrentStatus(TolvoNetworkHubButtonStatus.IN_ACTIVE);
            disabled.HideImmediately();
            return;
        }

        (_parentObject, ViewLocation, _templatePathCache) = (parentObject, Flow?.CurrentView?.Name ?? "", templatePath);
        // The request is stored before this check, so one refused for missing pictures or network
        // can still be replayed.
        if (!ShouldShow(_locationEntry) || !IsInternetReachable)
        {
            return;
        }

        if (!_tolvoNetworkHubButton.Exists())
        {
            CreateTolvoNetworkHubButton();
            if (!_tolvoNetworkHubButton.Exists())
            {
                Detolvo.LogError(MODULE_NAME, "No hub button template with a button at " + m_ButtonTemplatePath);
                return;
            }
        }

        _tolvoNetworkHubButton!.ShowButton();
    }

    internal SceneObject? TryCreateTolvoNetworkHubButton()
    {
        if (Resources.Load<SceneObject>(m_ButtonTemplatePath) is not { } template)
        {
            return null;
        }

        _loadedTemplate = template;
        _tolvoNetworkHubButtonObject = Instantiate(template, _parentObject ?? Transform);
        _tolvoNetworkHubButton = _tolvoNetworkHubButtonObject.GetComponentInChildren<TolvoNetworkHubButton>();
        if (_tolvoNetworkHubButton is { } button)
        {
            // Attached before InitializeButton, so a status change raised during initialization
            // already reaches the manager.
            button.StatusHolder.HubButtonStatusChanged = TolvoNetworkHubButtonStatusChanged;
            button.InitializeButton(_locationEntry, _locationCache);
            TolvoNetworkHubButtonWidth = button.ButtonColliderWidth;
        }

        return template;
    }

    internal void DestroyTolvoNetworkHubButton()
    {
        if (_tolvoNetworkHubButtonObject.Exists() && _tolvoNetworkHubButton.Exists())
        {
            _loadedTemplate = null;
            Destroy(_tolvoNetworkHubButtonObject);
            (_tolvoNetworkHubButtonObject, _tolvoNetworkHubButton) = (null, null);
        }

        // Runs even when there was no button to destroy.
        Resources.UnloadUnused();
    }

    /// <summary>The next kind in the place's list, played as a simple animation; an unknown kind names none.</summary>
    internal string GetAnimationType()
    {
        var types = _locationEntry.ButtonTypes;
        if (types.Count == 0)
        {
            return "";
        }

        // With two kinds the index goes 0, 1, then 2 wraps to 0; the check also covers moving to a
        // place with a shorter list.
        s_animationIndex = s_animationIndex >= types.Count ? 0 : s_animationIndex;
        var type = types[s_animationIndex++];
        // IsDefined turns away numeric text such as "999", which TryParse alone would accept. The
        // index has already advanced, so the next call tries the following kind.
        if (!Enum.TryParse<eAnimationType>(type, ignoreCase: false, out var kind) || !Enum.IsDefined(kind))
        {
            Detolvo.LogError(MODULE_NAME, $"Unknown button animation type '{type}'");
            return "";
        }

        return GetRandomSimpleAnimation();
    }

    /// <summary>Every simple animation comes once, in random order, before any comes again.</summary>
    internal string GetRandomSimpleAnimation()
    {
        var animations = Configuration?.SimpleAnimations ?? [];
        if (animations.Count == 0)
        {
            return "";
        }

        ButtonType drawn;
        // Used draws are thrown back: with A and C used out of A, B and C, it repeats until B
        // comes. GetRandomButtonType clears the marks once all are used, so an unused one is
        // always there to find.
        do
        {
            drawn = GetRandomButtonType(animations);
        }
        while (drawn.IsUsed);

        drawn.IsUsed = true;
        return drawn.Name;
    }

    /// <summary>
    /// The list must not be empty, since the final indexing would throw; GetRandomSimpleAnimation
    /// returns before calling in that case.
    /// </summary>
    internal static ButtonType GetRandomButtonType(List<ButtonType> animations)
    {
        if (animations.TrueForAll(animation => animation.IsUsed))
        {
            animations.ForEach(animation => animation.IsUsed = false);
        }

        return animations[Rng.Range(0, animations.Count)];
    }
}
