using Tolvo.Audio;
using Tolvo.Initialization;
using Tolvo.UpdatingUtility;
using Tolvo.Settings.Configurations;

namespace SundrelQuest;

/// <summary>The game's own start-up step, run once after every module is up.</summary>
public class SundrelQuestInitializer : GameInitializer
{
    public const int TargetFrameRate = 60;

    private static Action? s_LowMemoryHandler;

    public static void InitSettings() => SettingsConfiguration.ResetHandler = new ResetHandler([GenericFunctions.ResetGame]);

    public static void InitVSM()
    {
        Application.TargetFrameRate = TargetFrameRate;
        CharacterAnimationDataManager.Instance.Initialize();
        ObstacleManager.Instance.InitializeObstacleCountDictionary();
    }

    protected override void InitializeGame()
    {
        // The flag store comes first: a language saved by an earlier version is applied only once it exists.
        CustomSaveManager.PrewarmInstance();
        LocaleUpdateInitializer.SetLocaleUponVersionUpdate();
        Application.LowMemory -= s_LowMemoryHandler;
        Application.LowMemory += s_LowMemoryHandler ??= ReleaseUnusedAssets;
        InitSettings();
        InitVSM();
        NativeAudio.SetRingSilentSwitch(false);
    }

    private static void ReleaseUnusedAssets() => Resources.UnloadUnused();
}
