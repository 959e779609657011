namespace Tolvo.Core;

/// <summary>Freezes the clip players that are playing when the game pauses, and lets them go on when it resumes.</summary>
public static class AnimationPauseHandler
{
    private static readonly List<ClipPlayer> Frozen = [];

    [RunAtLaunch]
    internal static void Install()
    {
        PauseManager.Paused += OnPaused;
        PauseManager.Resumed += OnResumed;
    }

    private static void OnPaused()
    {
        foreach (var player in Scenes.FindAll<ClipPlayer>().Where(player => player.Enabled && player.IsPlayingAny))
        {
            player.Enabled = false;
            Frozen.Add(player);
        }
    }

    /// <summary>Players destroyed during the pause are passed over.</summary>
    private static void OnResumed()
    {
        foreach (var player in Frozen.Where(player => player.Exists()))
        {
            player.Enabled = true;
        }

        Frozen.Clear();
    }
}
