namespace Tolvo.Animation;

/// <summary>Hears that a tween has ended, with the object that it moved.</summary>
public delegate void InterpolationCompleteDelegate(SceneObject? animatedObject);
