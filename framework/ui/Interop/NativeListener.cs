using Tolvo.Flow;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.UI.Interop;

/// <summary>
/// The base of components that native code reaches by the name of their object, which is their own type's name; they
/// answer with a dialog or a flow action.
/// </summary>
public class NativeListener : Component
{
    /// <summary>Makes the listener of that kind on a new object named after its type, where native code finds it.</summary>
    public static void RegisterListener<T>() where T : NativeListener => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Triggers a flow action with its parameters.</summary>
    public static void TriggerFlowAction(string action, Dictionary<string, object?>? parameters) =>
        FlowManager.Instance.TriggerAction(action, parameters);

    /// <summary>A localized dialog of one message and one button, which closes it.</summary>
    public void BuildDialogBox(string confirmationButtonText, string message)
    {
        var dialog = new DialogBuilder { IsLocalized = true, ConfirmButtonText = confirmationButtonText, MessageText = message };
        dialog.Confirmed += () => TriggerFlowAction("CLOSE", null);
        dialog.ShowDialog();
    }
}
