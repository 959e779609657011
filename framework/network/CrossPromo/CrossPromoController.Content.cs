using System.Globalization;
using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.TolvoNetwork;
using Tolvo.UI.Scrollers;
using UriExtensions = Tolvo.TolvoNetwork.UriExtensions;

namespace Tolvo.CrossPromo;

/// <summary>The tray's icons: made for each app the document lists, shown once their pictures have downloaded.</summary>
public sealed partial class CrossPromoController
{
    /// <summary>Asks for every image and shows the icons of those already downloaded; the rest wait for another run.</summary>
    private void RefreshContent()
    {
        var configuration = Configuration ?? throw new InvalidOperationException("CrossPromoConfiguration cannot be null.");
        var media = CoreServices.Get<ICrossPromotionService>()?.MediaProvider;
        // Without the network's host set, as shipped, the pictures have no address and nothing is asked for.
        foreach (var uri in configuration.TextureUris.Where(uri => uri.Length > 0))
        {
            media?.Download(uri, null, new ContentProvider.CleanupCacheRequestInfo(TolvoNetworkService.Uri));
        }

        configuration.Load();
        configuration.SaveAppCycleSettings();

        CreateItems(configuration);
        var shown = new List<string>();
        var found = false;
        foreach (var (acronym, app) in configuration.AppDetails)
        {
            if (_items.GetValueOrDefault(acronym).OrNull() is not { } item)
            {
                continue;
            }

            item.SetStore(app.StoreKey ?? "");
            app.CalculateWeightedCreative();
            var icon = CachedTexture(media, app.TrayIconImagePath);
            found |= icon is not null;
            item.SetTextures(icon, CachedTexture(media, configuration.Mask), CachedTexture(media, configuration.Highlight));
            item.Button?.IsEnabled = icon is not null || !configuration.DisableAppButtonUntilLoaded;
            if (icon is null)
            {
                // An icon not yet downloaded stays out for this run rather than showing an empty frame.
                m_ScrollItemController?.ScrollData?.SetComponentVisible(item.ParentScrollDataItem, false);
                item.SceneObject.Destroy();
                _items[acronym] = null;
                continue;
            }

            // An icon made hidden until the tray had something to show comes into the strip with its picture.
            item.ParentScrollDataItem?.SceneObject.SetActive(true);
            shown.Add(acronym);
        }

        m_ScrollItemController?.ScrollData?.RefreshComponentList();
        var hadContent = TrayHasContent;
        TrayHasContent = !configuration.HideTrayIfNoContent || found;
        if (configuration.HideTrayIfNoContent && shown.Count == 0)
        {
            UI?.SetVisible(false, true);
        }
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.NB_ICONS_DISPLAYED, shown.Count.ToString(CultureInfo.InvariantCulture));
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.LIST_ICONS_DISPLAYED, string.Join(',', shown));
        if (IsActive)
        {
            FollowContent(hadContent);
        }
    }

    /// <summary>A tray that just got something to show takes its state again; one left with nothing hides.</summary>
    private void FollowContent(bool hadContent)
    {
        if (TrayHasContent)
        {
            if (hadContent)
            {
                return;
            }

            if (!IsOpen(CurrentState) && CurrentLocation is { } location)
            {
                ChooseFirstState(location);
            }
            else if (IsOpen(CurrentState))
            {
                ChangeState(eState.SHOW, forceChange: true);
            }

            return;
        }

        if (IsOpen(CurrentState))
        {
            LogClose(eTelemetryCloseReason.automatic);
        }

        ChangeState(eState.HIDE_WITHOUT_TRAY_BUTTON);
    }

    /// <summary>Makes an icon for each new app, and puts away those the document no longer lists.</summary>
    private void CreateItems(CrossPromoConfiguration configuration)
    {
        var data = m_ScrollItemController?.ScrollData ?? m_ScrollItemController?.InitialScrollData;
        if (data is null)
        {
            return;
        }

        var template = Resources.Load<SceneObject>(ItemTemplatePath);
        foreach (var acronym in configuration.AppDetails.Keys.Where(acronym => !_items.ContainsKey(acronym)))
        {
            var copy = template is null ? null : Instantiate(template, data.Transform);
            copy?.Transform.LocalScale = Vector3.One;
            copy?.GetComponentInChildren<ScrollDataItem>()?.ItemID = acronym;
            var item = copy?.GetComponentInChildren<CrossPromoItem>();
            item?.ButtonFired += OnItemTapped;
            copy?.SetActive(!configuration.HideTrayIfNoContent);
            item?.Button?.IsEnabled = configuration.HideTrayIfNoContent || !configuration.DisableAppButtonUntilLoaded;
            _items[acronym] = item;
        }

        var gone = _items.Where(pair => !configuration.AppDetails.ContainsKey(pair.Key)).Select(pair => pair.Value.OrNull()).ToList();
        gone.ForEach(item => item?.SceneObject.SetActive(false));
        _activeIcons = _items.Count - gone.Count;
        data.RefreshComponentList();
    }

    private static Texture? CachedTexture(ContentProvider? media, string? path) =>
        media is null || string.IsNullOrEmpty(path) || UriExtensions.BuildAssetUri(path) is not { Length: > 0 } address
            ? null
            : media.GetTextureForUri(address);
}
