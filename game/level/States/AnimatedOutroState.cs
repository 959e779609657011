namespace SundrelQuest;

/// <summary>An outro that plays one clip and completes the obstacle as it begins; the machine stays on it.</summary>
public class AnimatedOutroState : ObstacleOutroState
{
    [Saved] public ClipPlayer? Animation { get; set; }

    [Saved] public string AnimationClipName { get; set; } = "";

    public override void OnBegin()
    {
        base.OnBegin();
        if (Animation.Exists() && AnimationClipName.Length > 0)
        {
            Animation.CrossFade(AnimationClipName, 0.1f);
        }

        OnEnd();
    }
}
