namespace Tolvo.Engine;

/// <summary>A pause in a routine. It starts afresh each time it is yielded.</summary>
/// <param name="realTime">Whether the time scale is ignored.</param>
public sealed class WaitSeconds(float seconds, bool realTime = false)
{
    /// <summary>How long the pause lasts, in scaled or real seconds.</summary>
    public float Seconds => seconds;

    internal double Now => realTime ? Time.RealPrecise : Time.ElapsedPrecise;
}
