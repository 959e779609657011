using Tolvo.Audio;
using Tolvo.Flow;
using Tolvo.Flow.LoadingScreens;
using Tolvo.Initialization;
using Tolvo.UpdatingUtility;
using Tolvo.Settings.Configurations;

namespace SundrelQuest;

/// <summary>The game's own start-up step, run once after every module is up.</summary>
public class SundrelQuestInitializer : GameInitializer
{
    public const int TargetFrameRate = 60;

    /// <summary>The loading screen with the quest's group on its banners.</summary>
    public const string LOADING_SCREEN_PATH = "Prefabs/Loading/LoadingScreen";

    private static Action? m_LowMemoryHandler;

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
        Application.LowMemory -= m_LowMemoryHandler;
        Application.LowMemory += m_LowMemoryHandler ??= ReleaseUnusedAssets;
        InitSettings();
        InitVSM();
        NativeAudio.SetRingSilentSwitch(false);
        InitLoadingScreen();
    }

    /// <summary>The game's own loading screen takes the place of the framework's plain one, which only the splash uses.</summary>
    private static void InitLoadingScreen()
    {
        if (!FlowManager.IsInstanceNull && Resources.Load<LoadingScreen>(LOADING_SCREEN_PATH) is { } screen)
        {
            FlowManager.Instance.LoadingScreenTemplate = screen;
        }
    }

    private static void ReleaseUnusedAssets() => Resources.UnloadUnused();
}
