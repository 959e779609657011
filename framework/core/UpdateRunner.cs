namespace Tolvo.Core;

/// <summary>Gives plain objects the frame hooks of a component.</summary>
public sealed class UpdateRunner : Component
{
    private static UpdateRunner? s_instance;

    public static event Action? UpdateCallback;

    public static event Action? LateUpdateCallback;

    public static UpdateRunner Instance => s_instance = s_instance.OrNull() ?? Scenes.FindFirst<UpdateRunner>() ?? Create();

    protected override void OnFrame() => UpdateCallback?.Invoke();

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
