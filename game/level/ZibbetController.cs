namespace SundrelQuest;

/// <summary>The group of Zibbets in a level and how often each has been played.</summary>
public class ZibbetController : Component
{
    public const string ZibbetFrequencyKey = "ZibbetFrequency";

    /// <summary>Forgets how often each character was played.</summary>
    public static void Reset() => SaveManager.Instance.Save(ZibbetFrequencyKey, "", allowICloud: true);
}
