/// <summary>The kinds of creative a child can tap in the hub, as its telemetry names them.</summary>
public static class TappableHubAsset
{
    /// <summary>The kind of creative that was tapped.</summary>
    public enum eType
    {
        /// <summary>None.</summary>
        None,
        /// <summary>A picture.</summary>
        Img,
        /// <summary>An icon.</summary>
        Ico,
        /// <summary>A video.</summary>
        Vid,
        /// <summary>A screenshot.</summary>
        Scr,
        /// <summary>A banner.</summary>
        Ban,
        /// <summary>A logo.</summary>
        Log,
    }
}
