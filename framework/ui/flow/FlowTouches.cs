namespace Tolvo.Flow;

/// <summary>The flow's switch for touch input, which it turns off while screens change so that no finger reaches a leaving one.</summary>
internal static class FlowTouches
{
    private static bool s_isHandling = true;

    public static bool IsHandling
    {
        get => s_isHandling;
        set => s_isHandling = value;
    }
}
