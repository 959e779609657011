namespace Tolvo.Testing;

/// <summary>
/// Controllers as animated objects expect them: a state and a trigger named after each clip, every state's speed scaled
/// by "__Speed__", and a first state that plays nothing.
/// </summary>
public static class ClipController
{
    public const string SpeedParameter = "__Speed__";

    /// <param name="blend">Seconds each trigger blends into its state.</param>
    public static AnimatorController For(IEnumerable<Clip> clips, float blend = 0f)
    {
        var controller = DataAsset.Create<AnimatorController>();
        controller.Name = "Puppet";
        controller.EditableParameters.Add(new AnimatorControllerParameter { Name = SpeedParameter, DefaultFloat = 1f });
        var layer = new AnimatorControllerLayer { States = [new AnimatorState { Name = "__Idle__" }] };
        foreach (var clip in clips)
        {
            controller.EditableParameters.Add(new AnimatorControllerParameter { Name = clip.Name, Type = AnimatorControllerParameterType.Trigger });
            layer.States.Add(new AnimatorState { Name = clip.Name, Clip = clip, SpeedParameter = SpeedParameter });
            layer.Transitions.Add(new AnimatorTransition { Trigger = clip.Name, Destination = clip.Name, Duration = blend });
        }

        controller.EditableLayers.Add(layer);
        return controller;
    }
}
