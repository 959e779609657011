using Tolvo.Core;
using Tolvo.Flow;

namespace Tolvo.Videos.Views;

/// <summary>How the video screens reach the flow.</summary>
public static class VideoPlayerViewFlow
{
    private const string Tag = "Videos";

    /// <summary>Triggers an action with additive loading; an empty key is only warned of.</summary>
    public static void TriggerAction(string? actionKey, Dictionary<string, object?>? parameters)
    {
        if (string.IsNullOrEmpty(actionKey))
        {
            Detolvo.LogWarningFormat(Tag, "Flow action key is null or empty.");
            return;
        }

        FlowManager.Instance.TriggerAction(actionKey, parameters, null, SceneLoadMode.Additive);
    }
}
