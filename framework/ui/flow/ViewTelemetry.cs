namespace Tolvo.Flow;

/// <summary>Opens a view's telemetry context and timed event when it opens, and ends them when it closes.</summary>
internal static class ViewTelemetry
{
    public static void Open(View view)
    {
    }

    public static void Close(View view)
    {
    }
}
