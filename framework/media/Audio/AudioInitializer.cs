using Tolvo.Content;
using Tolvo.Initialization;

namespace Tolvo.Audio;

/// <summary>Makes the audio manager at start-up and gives it the settings' switches.</summary>
public sealed class AudioInitializer : ModuleInitializer<AudioSettings>
{
    /// <summary>Sets the manager's switches from the settings, adds its pause handler, succeeds once keyed loads work.</summary>
    protected override void InitializeModule()
    {
        var settings = Settings ?? Create<AudioSettings>();
        var manager = AudioManager.Instance ?? throw new InvalidOperationException("The audio manager has been destroyed.");

        // Plain switches: whatever starts while muted starts silent, so nothing is heard before a volume changes.
        manager.IsMusicMuted = !settings.IsMusicEnabled;
        manager.IsSFXMuted = !settings.IsSoundEffectsEnabled;
        manager.IsVOEnabled = settings.IsVoiceoversEnabled;
        manager.UseLocalizedVO = settings.IsVoiceoverLocalized;
        manager.UseAddressableVO = settings.IsVoiceOverAddressable;
        manager.SceneObject.AddComponent<AudioManagerPauseHandler>();
        SucceedOnceKeyedLoadsWork(settings.IsVoiceOverAddressable);
    }

    /// <summary>Keyed voiceover sounds need the keyed loader, which is ready from the first frame on.</summary>
    private void SucceedOnceKeyedLoadsWork(bool needsKeyedLoads)
    {
        if (needsKeyedLoads && !SyncAssetLoader.Ready)
        {
            MainThread.Post(() => SucceedOnceKeyedLoadsWork(needsKeyedLoads));
        }
        else
        {
            OnSuccess();
        }
    }

    /// <summary>Done once the audio manager exists.</summary>
    protected override bool IsModuleInitialized() => !AudioManager.IsInstanceNull;
}
