using Tolvo.Initialization;

namespace Tolvo.Audio.Voiceovers.Initialization;

/// <summary>Makes the voiceover scheduler at start-up, with its sound switched as the settings say.</summary>
public sealed class VoiceoversInitializer : ModuleInitializer<VoiceoversSettings>
{
    protected override void InitializeModule()
    {
        VoiceoverManager.Instance.IsEnabled = Settings?.IsAudioEnabled ?? true;
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !VoiceoverManager.IsInstanceNull;
}
