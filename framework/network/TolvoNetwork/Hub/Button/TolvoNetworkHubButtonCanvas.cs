namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The button drawn as an image on an interface canvas rather than by a renderer.</summary>
public class TolvoNetworkHubButtonCanvas : TolvoNetworkHubButton
{
    [Saved] private Collider2D? _buttonCollider2D;
    [Saved] private Image? _buttonImage;

    /// <summary>The canvas collider whose width is the button's.</summary>
    public Collider2D? ButtonCollider2D => _buttonCollider2D;

    /// <summary>The width of the canvas collider; 0 without one.</summary>
    public override float ButtonColliderWidth => _buttonCollider2D is { } collider ? collider.Bounds.Extents.X * 2f : 0f;

    /// <summary>The image's material, which shows the icon.</summary>
    public override Material? ButtonRendererMaterial => _buttonImage?.Material;

    /// <summary>Finds the button's image, when none was set.</summary>
    public override void AssignRenderer() => _buttonImage ??= m_Button?.GetComponent<Image>();

    /// <summary>An image draws the textures it had until it is switched off and on.</summary>
    public override void RefreshRenderer()
    {
        if (_buttonImage is { } image)
        {
            image.Enabled = false;
            image.Enabled = true;
        }
    }
}
