namespace SundrelQuest;

/// <summary>One entry of the animation table: which clip an animation id plays, how it wraps and what plays around it.</summary>
/// <remarks>One record serves every user of the id, so a speed set on it holds for all later uses.</remarks>
public class CharacterAnimationData(
    string animationId = "", string animationName = "", ClipWrap wrapMode = ClipWrap.Once, float animationSpeed = 1f,
    string inAnimationName = "", string outAnimationName = "", bool shouldUseCrossfade = true)
{
    public string AnimationId => animationId;

    public string AnimationName => animationName;

    public ClipWrap AnimationWrapMode => wrapMode;

    public float AnimationSpeed { get; set; } = animationSpeed;

    public string InAnimationName => inAnimationName;

    public string OutAnimationName => outAnimationName;

    public bool ShouldUseCrossfade => shouldUseCrossfade;
}
