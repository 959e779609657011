namespace Tolvo.Initialization;

/// <summary>Pulls the start-up scene in beside the first scene when the app is launched into another one.</summary>
public static class InitializationSceneLoader
{
    /// <summary>The preference, 1 or 0, that says whether a launch pulls in the start-up scene; on until set.</summary>
    public const string IsEnabledKey = "Initialization.SceneLoader.IsEnabled";

    /// <summary>The start-up scene, whose build index is 0.</summary>
    public const string SceneName = "Initialization";

    /// <summary>Whether a launch into another scene pulls in the start-up scene, as remembered between runs.</summary>
    public static bool IsEnabled
    {
        get => Preferences.GetInt(IsEnabledKey, 1) == 1;
        set => Preferences.SetInt(IsEnabledKey, value ? 1 : 0);
    }

    /// <summary>Loads a scene unless it is the active one. Only the start-up scene has a build index.</summary>
    public static void LoadScene(int buildIndex, SceneLoadMode mode)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(buildIndex, 0);
        if (Scenes.Active.Name != SceneName)
        {
            Scenes.Load(SceneName, mode);
        }
    }

    // No scene is active any earlier, and no frame has run yet.
    [RunAtLaunch(LaunchMoment.AfterFirstScene)]
    private static void OnLaunch()
    {
        if (IsEnabled)
        {
            LoadScene(0, SceneLoadMode.Additive);
        }
    }
}
