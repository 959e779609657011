namespace SundrelQuest;

/// <summary>Takes the map away while the menu zooms out, and brings it back.</summary>
public class SigilMapWipe : Component
{
    public const string FADE_SHADER = "Tolvo Studios/Sigil Map Fade";
    public const string ORIGINAL_SHADER = "Tolvo Studios/Unlit Transparent";
    public const float MIN_RATIO = 0.001f;
    public const float CALLBACK_RATIO = 0.23f;

    /// <summary>Called once, when the wipe has covered this share of the map.</summary>
    public Action? FadeRatioReachedCallback { get; set; }

    public void FadeOut()
    {
    }

    public void FadeIn()
    {
    }
}
