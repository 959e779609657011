namespace SundrelQuest;

/// <summary>The thing a kick microgame kicks: it changes through its visual states, one per round.</summary>
public class KickableObstacle : TouchableObstacle
{
    /// <summary>The visual states, the first one shown before any kick.</summary>
    [Saved] public List<sStateInfo> ObstacleStates { get; set; } = [];

    public int NumberOfStates => ObstacleStates.Count;

    /// <summary>One visual state of a kickable obstacle.</summary>
    public class sStateInfo
    {
        /// <summary>The clip to play, or the sprite to show; empty marks a state not set.</summary>
        [Saved] public string SpriteName { get; set; } = "";

        [Saved] public Vector3 Scale { get; set; } = Vector3.One;

        [Saved] public float EffectScale { get; set; } = 1f;

        [Saved] public AudioClip? StateChangeSFX { get; set; }
    }
}
