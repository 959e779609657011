using Tolvo.Cameras;

namespace Tolvo.UI;

/// <summary>
/// Switches objects on or off and scales, moves and turns others by where the screen's shape lies between two aspect
/// ratios. Aspects are compared as whole thousandths.
/// </summary>
public partial class AspectRatioTransform : Component
{
    /// <summary>Aspects are compared in these parts of one.</summary>
    public const int AspectPrecision = 1000;

    [Saved] private bool _rescaleOnCreation = true;
    [Saved] private List<Transformer> _transformers = [];
    private int _previousAspect;

    /// <summary>The GUI camera's aspect in thousandths; an infinite one is the smallest integer.</summary>
    public static int CurrentAspect =>
        CameraManager.IsInstanceNull || CameraManager.Instance.GUICamera is not { } camera ? 0 : ToInteger(camera.Aspect);

    /// <summary>An aspect as whole thousandths, rounded down; an infinite one is the smallest integer.</summary>
    public static int ToInteger(float ratio) => float.IsInfinity(ratio) ? int.MinValue : (int)MathF.Floor(ratio * AspectPrecision);

    /// <summary>Runs every transformer at the GUI camera's current aspect.</summary>
    public void Rescale()
    {
        if (_transformers.Count == 0)
        {
            return;
        }

        _previousAspect = CurrentAspect;
        foreach (var transformer in _transformers)
        {
            transformer.Apply(_previousAspect);
        }
    }

    /// <summary>Runs the transformers at once, unless told to wait for a call.</summary>
    protected override void OnCreate()
    {
        if (_rescaleOnCreation)
        {
            Rescale();
        }
    }
}
