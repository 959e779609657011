using Tolvo.Core;

namespace Tolvo.AgeGates;

/// <summary>
/// The gate in front of the developers' pages. Its code is a setting given when the app is built, never part of the
/// source or the shipped content; without one the gate accepts nothing and can only be closed.
/// </summary>
[ResourcePath(ResourcePath)]
public class AccessCodeAgeGate : ScriptableSingleton<AccessCodeAgeGate>
{
    /// <summary>Where the gate's asset lies among the resources.</summary>
    public const string ResourcePath = "Security/AccessCodeAgeGate";
    /// <summary>The build setting that holds the access code.</summary>
    public const string AccessCodeSetting = "AgeGates.AccessCode";

    /// <summary>The code the gate accepts, from the build settings; empty when none was given, and then nothing passes.</summary>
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
