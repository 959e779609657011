using Tolvo.Core;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The hub's grid of app icons, from the icons fetched at start-up; it is ready as soon as it is built.</summary>
public sealed class MoreTolvoHubIcons : MoreTolvoView
{
    /// <summary>How big the grid's icons are.</summary>
    public enum eIconSize
    {
        /// <summary>Small icons.</summary>
        SMALL,
        /// <summary>Large icons.</summary>
        LARGE,
    }

    /// <summary>The template of one icon.</summary>
    [Saved] public UIIcon? m_Template { get; set; }

    /// <summary>The parent under which the icons are made.</summary>
    [Saved] public Transform? m_IconsContainer { get; set; }

    /// <summary>How big the icons are.</summary>
    [Saved] public eIconSize m_IconSize { get; set; }

    /// <summary>How big the icons are.</summary>
    public eIconSize IconSize => m_IconSize;

    /// <summary>Keeps the placement and reports itself ready at once.</summary>
    public override void CachedAd(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        base.CachedAd(cachedAd);
        CacheSuccess();
    }

    /// <summary>
    /// One icon for each campaign app whose picture is in the cache; an app without one keeps its number, so that the
    /// numbers say where the app stands in the campaign.
    /// </summary>
    public override void CreateLayout(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        var codes = cachedAd?.CurrentServingRequest?.Apps ?? [];
        var apps = codes.Select(TolvoNetworkCreativesConfiguration.GetAppMetadata)
            .OfType<TolvoNetworkCreativesConfiguration.AppMetadata>()
            .Where(app => codes.Contains(app.Name) && !m_BannerItems.Contains(app.Name));
        var position = m_BannerItems.Count;
        var media = CoreServices.Get<ICrossPromotionService>()?.MediaProvider;
        foreach (var app in apps)
        {
            var iconUri = app.IconURIInfo is { } info ? app.SetWeightSelectedURI(info) : null;
            var address = string.IsNullOrEmpty(iconUri) ? "" : UriExtensions.BuildAssetUri(iconUri);
            var texture = media is null || address.Length == 0 ? null : media.GetTextureForUri(address);
            position++;
            if (texture is null || m_Template is null || m_IconsContainer is null)
            {
                continue;
            }

            var icon = Instantiate(m_Template, m_IconsContainer);
            icon.SceneObject.SetActive(true);
            icon.ButtonTapped += OnButtonClicked;
            icon.SetupIcon(texture, app.StoreKey ?? "", app.AppNameLine1, app.AppNameLine2, app.Name, iconUri!, position);
            UserActivity.CreativesDisplayed(app.Name, iconUri!, false);
            icon.Transform.LocalPosition = Vector3.One;
            icon.Transform.LocalScale = Vector3.One;
        }
    }
}
