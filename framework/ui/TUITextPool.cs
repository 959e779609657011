namespace Tolvo.UI;

/// <summary>A pool of text children for rich content, all with the same font settings.</summary>
public class TUITextPool : TUIPool
{
    [Saved] public FontData FontData { get; set; } = FontData.Default;

    [Saved] public Color Color { get; set; } = Color.White;

    protected override string DefaultInstanceName => "Text";

    protected override void Setup(SceneObject instance)
    {
        var text = instance.AddComponent<TUIText>();
        (text.FontData, text.RaycastTarget, text.Color) = (FontData.Copy(), RaycastTarget, Color);
    }
}
