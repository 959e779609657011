namespace Tolvo.LegalRequirements.Popup;

/// <summary>Stretches a block's height by the screen's proportions on a tall screen, where the notice has room to grow.</summary>
public class AspectRatioHeightScaler : UIBehaviour
{
    /// <summary>Whether the screen stands taller than it is wide.</summary>
    public static bool IsEqualToScreenOrientation() => Screen.Height > Screen.Width;

    /// <summary>On a tall screen, multiplies the block's height by the screen's height over width, and zeroes its width.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsEqualToScreenOrientation() || RectTransform is not { } rect)
        {
            return;
        }

        var ratio = (float)Screen.Height / Screen.Width;
        rect.SizeDelta = rect.SizeDelta * new Vector2(0f, ratio);
    }
}
