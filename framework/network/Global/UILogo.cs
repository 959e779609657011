/// <summary>An app's logo in a hub screen, tapped like its icon.</summary>
public class UILogo : UIIcon
{
    private Texture? _logoTexture;

    /// <summary>Shows an app's logo in the icon's place and keeps the app's record for the tap.</summary>
    public virtual void SetupIcon(Texture? iconTexture, Texture? logoTexture, string storeKey, string appname, string assetName)
    {
        m_IconMetadata = new IconMetadata { IconTexture = iconTexture, StoreKey = storeKey, AppAcronym = appname, AppAssetName = assetName };
        _logoTexture = logoTexture;
        SetupIcon();
    }

    /// <summary>The logo takes the icon's place; the title stays as it is.</summary>
    public override void SetupIcon()
    {
        if (_logoTexture is not null)
        {
            m_IconImage?.Sprite = TextureToSprite(_logoTexture);
        }
    }

    /// <summary>Destroys the logo's texture with the icon's.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Destroy(_logoTexture);
    }
}
