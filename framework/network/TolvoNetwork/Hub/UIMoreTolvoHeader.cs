using Tolvo.Core;
using Tolvo.UI;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The hub's header banner, in the player's language once it has been downloaded.</summary>
public sealed class UIMoreTolvoHeader : Component
{
    /// <summary>The image that shows the banner.</summary>
    [Saved] public TUIImage? m_HeaderImage { get; set; }

    /// <summary>Shows the banner of the current language from the download cache, when there is one.</summary>
    public void SetLocalizedHeader()
    {
        if (m_HeaderImage is null || LocalizedHeaderRequest.HeaderRemoteURL.Length == 0)
        {
            return;
        }

        if (CoreServices.Get<ICrossPromotionService>()?.MediaProvider?.GetTextureForRemoteUri(LocalizedHeaderRequest.HeaderRemoteURL) is { } texture)
        {
            m_HeaderImage.Sprite = texture.ToSprite();
        }
    }

    /// <summary>Shows or hides the banner.</summary>
    public void ToggleUI(bool show) => m_HeaderImage?.Enabled = show;

    /// <summary>Destroys the banner's texture.</summary>
    protected override void OnDestroy() => Destroy(m_HeaderImage?.Sprite?.Texture);
}
