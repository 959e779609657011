using Tolvo.Initialization;

namespace Tolvo.Achievements;

/// <summary>The achievements module's settings.</summary>
public sealed class AchievementsSettings : ModuleSettings
{
    [Saved] private bool _isEncryptionEnabled;

    /// <summary>Whether the achievements' flags go to the signed save file.</summary>
    public bool IsEncryptionEnabled => _isEncryptionEnabled;
}
