using Tolvo.Core;
using Tolvo.UI;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>The hub's header banner, in the player's language once it has been downloaded.</summary>
public sealed class UIMoreTolvoHeader : Component
{
    [Saved] public TUIImage? m_HeaderImage { get; set; }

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

    public void ToggleUI(bool show) => m_HeaderImage?.Enabled = show;

    protected override void OnDestroy() => Destroy(m_HeaderImage?.Sprite?.Texture);
}
