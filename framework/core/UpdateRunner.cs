namespace Tolvo.Core;

/// <summary>Gives plain objects the frame hooks of a component.</summary>
public sealed class UpdateRunner : Component
{
    private static UpdateRunner? s_instance;

    /// <summary>Raised in every frame's update.</summary>
    public static event Action? UpdateCallback;

    /// <summary>Raised in every frame's late update.</summary>
    public static event Action? LateUpdateCallback;

    /// <summary>The one runner, found in the scenes or made hidden and kept across scenes.</summary>
    public static UpdateRunner Instance => s_instance = s_instance.OrNull() ?? Scenes.FindFirst<UpdateRunner>() ?? Create();

    /// <summary>Raises <see cref="UpdateCallback"/>.</summary>
    protected override void OnFrame() => UpdateCallback?.Invoke();

    /// <summary>Raises <see cref="LateUpdateCallback"/>.</summary>
    protected override void OnLateFrame() => LateUpdateCallback?.Invoke();

    [RunAtLaunch]
    private static void Prewarm() => _ = Instance;

    private static UpdateRunner Create()
    {
        var owner = new SceneObject(nameof(UpdateRunner)) { HideFlags = HideFlags.Hidden };
        owner.KeepAcrossScenes();
        return owner.AddComponent<UpdateRunner>();
    }
}
