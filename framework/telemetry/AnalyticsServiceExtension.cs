namespace Tolvo.Telemetry;

/// <summary>Converts parameter maps for the analytics kit, into one reused map, as the kit copies what it is given.</summary>
public static class AnalyticsServiceExtension
{
    private static readonly Dictionary<string, object> s_scratch = [];

    /// <summary>The shared map, holding the pairs of the text map; valid until the next call.</summary>
    public static Dictionary<string, object> ToObjValue(this Dictionary<string, string>? value)
    {
        s_scratch.Clear();
        foreach (var (key, text) in value ?? [])
        {
            s_scratch[key] = text;
        }

        return s_scratch;
    }
}
