using System.Globalization;
using Tolvo.AgeGates;
using Tolvo.TolvoNetwork;

/// <summary>One of our apps in a hub screen: its icon and title, and the tap that tells the screen which app was chosen.</summary>
public class UIIcon : Component
{
    /// <summary>Whether the title shows on two lines rather than one.</summary>
    [Saved] public bool SplitTitle { get; set; } = true;
    /// <summary>The image that shows the app's icon.</summary>
    [Saved] public Image? m_IconImage { get; set; }
    /// <summary>The kind of creative the icon is, as its taps are reported.</summary>
    [Saved] public TappableHubAsset.eType m_AssetType { get; set; }
    /// <summary>The first line of a two-line title.</summary>
    [Saved] public Text? m_AppNameLine1 { get; set; }
    /// <summary>The second line of a two-line title.</summary>
    [Saved] public Text? m_AppNameLine2 { get; set; }
    /// <summary>The title on one line, both parts with a space between.</summary>
    [Saved] public Text? m_SingleLineAppName { get; set; }

    /// <summary>Told of the app whose icon the child tapped; the hub's screens listen.</summary>
    public Action<IconMetadata>? ButtonTapped { get; set; }

    /// <summary>What the icon tells the hub about its app, or null before it is set up.</summary>
    public IconMetadata? m_IconMetadata { get; protected set; }

    /// <summary>A sprite of the whole texture, pivoted at its middle, one pixel a unit.</summary>
    public static Sprite TextureToSprite(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite { Texture = texture, Rect = new Rect(Vector2.Zero, texture.Size), Pivot = new(0.5f), PixelsPerUnit = 1f };
    }

    /// <summary>Shows the icon and title of an app at its place in the hub.</summary>
    public virtual void SetupIcon(
        Texture? texture, string storeKey, string applNameLine1, string applNameLine2, string appname, string assetName, int iconPosition)
    {
        EnableUI();
        m_IconMetadata = new IconMetadata
        {
            IconTexture = texture, AppNameLine1 = applNameLine1, AppNameLine2 = applNameLine2, StoreKey = storeKey,
            AppAcronym = appname, AppAssetName = assetName, AppPosition = iconPosition,
        };
        SetupIcon();
    }

    /// <summary>Shows the record's icon and title; nothing before its texture is there.</summary>
    public virtual void SetupIcon()
    {
        if (m_IconMetadata?.IconTexture is not { } texture)
        {
            return;
        }

        m_IconImage?.Sprite = TextureToSprite(texture);
        if (SplitTitle)
        {
            if (m_AppNameLine1 is not null && m_AppNameLine2 is not null)
            {
                (m_AppNameLine1.Value, m_AppNameLine2.Value) = (m_IconMetadata.AppNameLine1, m_IconMetadata.AppNameLine2);
            }
        }
        else if (m_SingleLineAppName is not null)
        {
            m_SingleLineAppName.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", m_IconMetadata.AppNameLine1,
                m_IconMetadata.AppNameLine2);
        }
    }

    /// <summary>Shows the icon.</summary>
    public virtual void EnableUI() => m_IconImage?.Transform.Parent?.SceneObject.SetActive(true);

    /// <summary>Hides the icon.</summary>
    public virtual void DisableUI() => m_IconImage?.Transform.Parent?.SceneObject.SetActive(false);

    /// <summary>Lets the icon take taps or not.</summary>
    public virtual void ToggleTouch(bool enable) => m_IconImage?.RaycastTarget = enable;

    /// <summary>An app with neither a store page nor a web page to open ignores the tap altogether.</summary>
    public void OnIconClicked()
    {
        if (m_IconMetadata is not { } record || (string.IsNullOrEmpty(record.StoreKey)
            && TolvoNetworkCreativesConfiguration.GetAppMetadata(record.AppAcronym) is not { Url.Length: > 0 }))
        {
            return;
        }

        UserActivity.AddToHubTelemery(UserActivity.StoreActionType, m_AssetType.ToString());
        UserActivity.CreativesTapped(record.AppAcronym, record.AppAssetName);
        UserActivity.AddToHubTelemery(UserActivity.AppName, record.AppAcronym);
        AgeGateTelemetry.AddProperty("creative_name", record.AppAssetName);
        ButtonTapped?.Invoke(record);
    }

    /// <summary>The icon's texture was loaded for this icon alone, so it goes with it.</summary>
    protected override void OnDestroy()
    {
        if (m_IconImage is { } image)
        {
            Destroy(image.Sprite?.Texture);
            image.Sprite = null;
        }
    }

    /// <summary>What an icon tells the hub about its app.</summary>
    public sealed class IconMetadata
    {
        /// <summary>The first line of the app's title.</summary>
        public string AppNameLine1 { get; set; } = "";

        /// <summary>The second line of the app's title.</summary>
        public string AppNameLine2 { get; set; } = "";

        /// <summary>The key that the store opens the app's page by; empty for an app without one.</summary>
        public string StoreKey { get; set; } = "";

        /// <summary>The app's acronym, or its name.</summary>
        public string AppAcronym { get; set; } = "";

        /// <summary>The creative's name, as telemetry reports it.</summary>
        public string AppAssetName { get; set; } = "";

        /// <summary>The icon's texture, or null before it has loaded.</summary>
        public Texture? IconTexture { get; set; }

        /// <summary>The icon's place in the hub, from 1.</summary>
        public int AppPosition { get; set; } = 1;
    }
}
