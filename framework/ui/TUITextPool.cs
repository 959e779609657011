namespace Tolvo.UI;

/// <summary>A pool of text children for rich content, all with the same font settings.</summary>
public class TUITextPool : TUIPool
{
    /// <summary>The font settings every text child gets a copy of.</summary>
    [Saved] public FontData FontData { get; set; } = FontData.Default;

    /// <summary>The colour of every text child.</summary>
    [Saved] public Color Color { get; set; } = Color.White;

    /// <summary>Children are named "Text" unless the pool is given a name.</summary>
    protected override string DefaultInstanceName => "Text";

    /// <summary>Gives a new child its text, with the pool's font, touch and colour settings.</summary>
    protected override void Setup(SceneObject instance)
    {
        var text = instance.AddComponent<TUIText>();
        (text.FontData, text.RaycastTarget, text.Color) = (FontData.Copy(), RaycastTarget, Color);
    }
}
