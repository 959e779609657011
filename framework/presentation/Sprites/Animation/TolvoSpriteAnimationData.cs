namespace Tolvo.Sprites;

/// <summary>The frame clips of a template; a clip's place in the list is its id.</summary>
public sealed class TolvoSpriteAnimationData : Component
{
    [Saved] private List<TolvoSpriteAnimationClip> _animationClips = [];

    public List<TolvoSpriteAnimationClip> AnimationClips => _animationClips;

    /// <summary>The id of the first clip of that name, or -1.</summary>
    public int GetClipIdByName(string name) =>
        _animationClips.FindIndex(clip => string.Equals(clip.ClipName, name, StringComparison.Ordinal));
}
