using Tolvo.Flow;

namespace Tolvo.UI;

/// <summary>A touch button that also triggers a flow action when fired.</summary>
public class ActionUIButton : UIButton
{
    [Saved] private SceneLoadMode _sceneMode = SceneLoadMode.Additive;

    public override void OnButtonFire()
    {
        base.OnButtonFire();
        if (!string.IsNullOrEmpty(ActionKey))
        {
            FlowManager.Instance.TriggerAction(ActionKey, null, null, _sceneMode);
        }
    }
}
