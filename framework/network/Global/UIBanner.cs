using Tolvo.AgeGates;

/// <summary>A wide picture of one of our apps with its icon, tapped to choose the app.</summary>
public class UIBanner : Component
{
    /// <summary>The image that shows the app's icon.</summary>
    [Saved] public Image? m_IconImage { get; set; }
    /// <summary>The image that shows the banner's picture.</summary>
    [Saved] public Image? m_BannerImage { get; set; }
    /// <summary>The kind of creative the banner is, as its taps are reported.</summary>
    [Saved] public TappableHubAsset.eType m_AssetType { get; set; }

    /// <summary>Told of the app whose banner the child tapped; the hub's screens listen.</summary>
    public Action<UIIcon.IconMetadata>? ButtonTapped { get; set; }

    /// <summary>The banner's picture, which the banner owns and destroys with itself.</summary>
    public Texture? m_BannerTextureToAssign { get; private set; }

    /// <summary>What the banner tells the hub about its app, or null before it is set up.</summary>
    public UIIcon.IconMetadata? m_IconMetadata { get; private set; }

    /// <summary>A sprite of the whole texture, as an icon's.</summary>
    public static Sprite SpriteFormTexture(Texture texture) => UIIcon.TextureToSprite(texture);

    /// <summary>Shows an app's icon and banner picture, keeping the picture to destroy with the banner.</summary>
    public void SetupBanner(Texture? icon, Texture? banner, string storeKey, string bannerName, string assetName)
    {
        SetupBanner(new UIIcon.IconMetadata { AppAcronym = bannerName, StoreKey = storeKey, IconTexture = icon, AppAssetName = assetName });
        m_BannerTextureToAssign = banner;
        if (banner is not null)
        {
            m_BannerImage?.Sprite = SpriteFormTexture(banner);
        }
    }

    /// <summary>Shows the record's icon and keeps the record for the tap.</summary>
    public void SetupBanner(UIIcon.IconMetadata record)
    {
        ArgumentNullException.ThrowIfNull(record);
        m_IconMetadata = record;
        if (record.IconTexture is { } icon)
        {
            m_IconImage?.Sprite = SpriteFormTexture(icon);
        }
    }

    /// <summary>Reports the tap with the app's name and creative, then tells the screen which app was chosen.</summary>
    public void OnIconClicked()
    {
        if (m_IconMetadata is not { } record)
        {
            return;
        }

        UserActivity.CreativesTapped(record.AppAcronym, record.AppAssetName);
        UserActivity.AddToHubTelemery(UserActivity.StoreActionType, m_AssetType.ToString());
        UserActivity.AddToHubTelemery(UserActivity.AppName, record.AppAcronym);
        AgeGateTelemetry.AddProperty("creative_name", record.AppAssetName);
        ButtonTapped?.Invoke(record);
    }

    /// <summary>Destroys the banner's picture.</summary>
    protected override void OnDestroy()
    {
        Destroy(m_BannerTextureToAssign);
        m_BannerImage?.Sprite = null;
    }
}
