using Tolvo.Core;

namespace Tolvo.AgeGates;

/// <summary>
/// The gate in front of the developers' pages. Its code is a setting given when the app is built, never part of the
/// source or the shipped content; without one the gate accepts nothing and can only be closed.
/// </summary>
[ResourcePath(ResourcePath)]
public class AccessCodeAgeGate : ScriptableSingleton<AccessCodeAgeGate>
{
    public const string ResourcePath = "Security/AccessCodeAgeGate";
    public const string AccessCodeSetting = "AgeGates.AccessCode";

    public string AccessCode => AppSettings.GetString(AccessCodeSetting);

    /// <summary>Shows an access-code gate that the configuration cannot swap for another kind.</summary>
    public void Show(Action onSuccess)
    {
        var builder = new AgeGateBuilder
        {
            ShowLeavingAgeGate = false,
            ChallengeType = AgeGateChallengeType.AccessCode,
            ForceBuilderChallengeType = true,
        };
        builder.Succeeded += onSuccess;
        builder.ShowAgeGate(builder.CreateFlowParameters());
    }
}
