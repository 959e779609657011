using Tolvo.Initialization;

namespace Tolvo.Audio.Voiceovers.Initialization;

/// <summary>Makes the voiceover scheduler at start-up, with its sound switched as the settings say.</summary>
public sealed class VoiceoversInitializer : ModuleInitializer<VoiceoversSettings>
{
    /// <summary>Makes the scheduler, switches its sound as the settings say, and succeeds.</summary>
    protected override void InitializeModule()
    {
        VoiceoverManager.Instance.IsEnabled = Settings?.IsAudioEnabled ?? true;
        OnSuccess();
    }

    /// <summary>Done once the scheduler exists.</summary>
    protected override bool IsModuleInitialized() => !VoiceoverManager.IsInstanceNull;
}
