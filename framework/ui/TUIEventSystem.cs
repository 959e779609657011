using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>The toolkit's event system, whose drag threshold is a distance on the glass rather than in pixels.</summary>
public class TUIEventSystem : EventSystem
{
    [Saved] private InterfaceCanvas? _canvas;

    [Saved] private float _thresholdInches = 0.5f;

    /// <summary>Selects an object in the current event system; none clears the selection.</summary>
    public static void SetSelectedObject(SceneObject? selected) => Current?.SetSelectedGameObject(selected);

    /// <summary>The threshold, from a camera's half height in units, for a distance in inches.</summary>
    public static int InchesToPixels(float orthographicSize, float inches) =>
        (int)(orthographicSize * inches / (Screen.Height / Screen.Dpi));

    /// <summary>Sets the drag threshold to inches on the glass, through the canvas's camera; none changes nothing.</summary>
    public void SetPhysicalDragThreshold(InterfaceCanvas? canvas, float inches)
    {
        if (canvas.Exists() && canvas.WorldCamera.Exists())
        {
            PixelDragThreshold = InchesToPixels(canvas.WorldCamera.OrthographicSize, inches);
        }
    }

    /// <summary>Sets the drag threshold from the set distance in inches, once the scene has started.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetPhysicalDragThreshold(_canvas, _thresholdInches);
        Detolvo.Log($"Current event system: {Current?.Name}");
    }
}
