namespace Tolvo.Engine;

/// <summary>A value over a time of 0..1: a colour, or one number in all four places.</summary>
internal interface ICurve
{
    Vector4 At(float ratio);
}
