namespace Tolvo.Sprites;

/// <summary>The frame clips of a template; a clip's place in the list is its id.</summary>
public sealed class TolvoSpriteAnimationData : Component, IContentChecked
{
    [Saved] private List<TolvoSpriteAnimationClip> _animationClips = [];

    /// <summary>The clips, each found by its place or its name.</summary>
    public List<TolvoSpriteAnimationClip> AnimationClips => _animationClips;

    /// <summary>A frame whose atlas lacks its sprite would show the atlas's first one.</summary>
    public IEnumerable<ContentException> FindProblems() =>
        from clip in _animationClips
        from frame in clip.ClipFrames
        where frame.SpriteAtlas is null || !frame.SpriteAtlas.Sprites.Contains(frame.SpriteName)
        select new ContentException(
            Source, $"A frame of the clip '{clip.ClipName}' shows '{frame.SpriteName}', which its atlas does not have.");

    /// <summary>The id of the first clip of that name, or -1.</summary>
    public int GetClipIdByName(string name) =>
        _animationClips.FindIndex(clip => string.Equals(clip.ClipName, name, StringComparison.Ordinal));
}
