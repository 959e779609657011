using Tolvo.Flow;

namespace Tolvo.UI;

/// <summary>A touch button that also triggers a flow action when fired.</summary>
public class ActionUIButton : UIButton, IContentChecked
{
    [Saved] private SceneLoadMode _sceneMode = SceneLoadMode.Additive;

    /// <summary>Fires the button's effects, then triggers its action in the flow, loading the scene in the set mode.</summary>
    public override void OnButtonFire()
    {
        base.OnButtonFire();
        if (!string.IsNullOrEmpty(ActionKey))
        {
            FlowManager.Instance.TriggerAction(ActionKey, null, null, _sceneMode);
        }
    }

    /// <summary>An action that the flow lacks would only show as a refusal when the button is tapped.</summary>
    public IEnumerable<ContentException> FindProblems()
    {
        if (string.IsNullOrEmpty(ActionKey) || FlowContentCheck.ActionsFor(Transform.Root.SceneObject.Name) is not { } actions
            || actions.Contains(ActionKey))
        {
            return [];
        }

        return [new ContentException(Source, $"The button {Name} triggers '{ActionKey}', which is no action of its screen.")];
    }
}
