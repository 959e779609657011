/// <summary>The kinds of creative a child can tap in the hub, as its telemetry names them.</summary>
public static class TappableHubAsset
{
    public enum eType
    {
        None,
        Img,
        Ico,
        Vid,
        Scr,
        Ban,
        Log,
    }
}
