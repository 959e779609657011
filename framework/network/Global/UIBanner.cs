using Tolvo.AgeGates;

/// <summary>A wide picture of one of our apps with its icon, tapped to choose the app.</summary>
public class UIBanner : Component
{
    [Saved] public Image? m_IconImage { get; set; }
    [Saved] public Image? m_BannerImage { get; set; }
    [Saved] public TappableHubAsset.eType m_AssetType { get; set; }

    public Action<UIIcon.IconMetadata>? ButtonTapped { get; set; }

    public Texture? m_BannerTextureToAssign { get; private set; }

    public UIIcon.IconMetadata? m_IconMetadata { get; private set; }

    public static Sprite SpriteFormTexture(Texture texture) => UIIcon.TextureToSprite(texture);

    public void SetupBanner(Texture? icon, Texture? banner, string storeKey, string bannerName, string assetName)
    {
        SetupBanner(new UIIcon.IconMetadata { AppAcronym = bannerName, StoreKey = storeKey, IconTexture = icon, AppAssetName = assetName });
        m_BannerTextureToAssign = banner;
        if (banner is not null)
        {
            m_BannerImage?.Sprite = SpriteFormTexture(banner);
        }
    }

    public void SetupBanner(UIIcon.IconMetadata record)
    {
        ArgumentNullException.ThrowIfNull(record);
        m_IconMetadata = record;
        if (record.IconTexture is { } icon)
        {
            m_IconImage?.Sprite = SpriteFormTexture(icon);
        }
    }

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

    protected override void OnDestroy()
    {
        Destroy(m_BannerTextureToAssign);
        m_BannerImage?.Sprite = null;
    }
}
