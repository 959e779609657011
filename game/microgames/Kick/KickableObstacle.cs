using Tolvo.Audio;
using Tolvo.TouchInput;

namespace SundrelQuest;

/// <summary>An obstacle that is kicked or hit into ever more broken looks, one finger at a time.</summary>
public class KickableObstacle : TouchableObstacle
{
    public const float STATE_CHANGE_TIME = 0.25f;
    public const float KICK_OFFSET = 50f;

    protected int m_CurrentStateIndex;
    protected bool m_HasStateAnimationStarted;
    protected Action? m_OnChangeStateComplete;
    protected int m_ActiveFinger = -1;

    /// <summary>The visuals, which each state scales.</summary>
    [Saved] public SceneObject? m_AssetAnchor { get; set; }

    /// <summary>Plays the states' clips; without it the states switch sprites.</summary>
    [Saved] public ClipPlayer? m_Animation { get; set; }

    [Saved] public bool m_UseFixedKickDistance { get; set; }

    /// <summary>The kick distance, or the margin added to half the obstacle's width.</summary>
    [Saved] public float m_FixedKickDistance { get; set; } = KICK_OFFSET;

    [Saved] public List<sStateInfo> m_ObstacleStates { get; set; } = [];

    [Saved] public ParticleEmitter? m_SmallHitParticle { get; set; }

    [Saved] public ParticleEmitter? m_BigHitParticle { get; set; }

    [Saved] public ClipPlayer? m_PuffAnim { get; set; }

    [Saved] public string? m_AnimName { get; set; }

    [Saved] public AudioClip? m_DefaultStateChangeSFX { get; set; }

    [Saved] public AudioClip? m_SingleKickSFX { get; set; }

    public int NumberOfStates => m_ObstacleStates.Count;

    public int CurrentStateIndex => m_CurrentStateIndex;

    public float CurrentEffectScale => m_CurrentStateIndex < m_ObstacleStates.Count ? m_ObstacleStates[m_CurrentStateIndex].EffectScale : 1f;

    public ParticleEmitter? SmallHitParticle => m_SmallHitParticle;

    public ParticleEmitter? BigHitParticle => m_BigHitParticle;

    /// <summary>Raised when a state's clip has stopped, after a sprite switch, or when a boss's item has landed.</summary>
    public Action? OnKickReactionAnimationComplete { get; set; }

    /// <summary>Every renderer's box under the visuals, grown from the world origin, which it therefore always holds.</summary>
    public Bounds CombinedRendererBounds
    {
        get
        {
            var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
            var root = (m_AssetAnchor.OrNull() ?? SceneObject);
            foreach (var renderer in root.GetComponentsInChildren<Renderer>())
            {
                if (renderer.Enabled)
                {
                    bounds.Encapsulate(renderer.Bounds);
                }
            }

            return bounds;
        }
    }

    public void SetStateInfo(List<sStateInfo> obstacleStates)
    {
        m_ObstacleStates = obstacleStates;
        SetState(0);
    }

    public void SetPuffAnimation(ClipPlayer? puffAnim, string? animationName) => (m_PuffAnim, m_AnimName) = (puffAnim, animationName);

    /// <summary>Shows a state: its clip or sprite and sound (not for state 0), its size and the size of its hit effects.</summary>
    public virtual void SetState(int stateIndex)
    {
        if (stateIndex >= m_ObstacleStates.Count || stateIndex < 0 || !m_ObstacleStates[stateIndex].IsInitialized())
        {
            return;
        }

        m_CurrentStateIndex = stateIndex;
        var state = m_ObstacleStates[stateIndex];
        if (stateIndex > 0)
        {
            if (m_Animation.Exists())
            {
                m_Animation.Play(state.SpriteName);
                m_HasStateAnimationStarted = true;
            }
            else
            {
                SwitchSprite(state.SpriteName);
                OnKickReactionAnimationComplete?.Invoke();
            }

            AudioManager.Instance?.PlaySFX(state.StateChangeSFX ?? m_DefaultStateChangeSFX);
        }

        ScaleTo(state.Scale);
        if (m_BigHitParticle.Exists())
        {
            m_BigHitParticle.Transform.LocalScale = new Vector3(state.EffectScale, state.EffectScale, 1f);
        }
    }

    /// <summary>One state on, with the big hit; the last state also puffs.</summary>
    public void NextState()
    {
        SetState(m_CurrentStateIndex + 1);
        if (m_BigHitParticle.Exists())
        {
            var position = Transform.Position;
            m_BigHitParticle.Transform.Position = position with { Z = m_BigHitParticle.Transform.Position.Z };
            m_BigHitParticle.Play();
        }

        if (m_ObstacleStates.Count == m_CurrentStateIndex + 1 && m_PuffAnim.Exists())
        {
            m_PuffAnim.Play(m_AnimName);
        }
    }

    /// <summary>How far left of the obstacle the kicker stands.</summary>
    public float GetKickDistance() =>
        m_UseFixedKickDistance ? m_FixedKickDistance : CombinedRendererBounds.Extents.X + m_FixedKickDistance;

    public void PlaySingleKickSFX() => AudioManager.Instance?.PlaySFX(m_SingleKickSFX);

    /// <summary>Tweens to a state's size; a size of no width hides at once.</summary>
    public void ScaleTo(Vector3 scale, SceneObject? objectToScale = null)
    {
        var target = (objectToScale ?? m_AssetAnchor.OrNull() ?? SceneObject).Transform;
        target.ScaleTo(scale, scale.X == 0f ? 0f : STATE_CHANGE_TIME).Eased(Ease.InOutQuad).WhenDone(OnChangeStateComplete);
    }

    public override bool OnTouchBegan(TouchEvent evt)
    {
        if (m_ActiveFinger != -1)
        {
            return false;
        }

        m_ActiveFinger = evt.FingerId;
        return base.OnTouchBegan(evt);
    }

    public override void OnTouchMoved(TouchEvent evt)
    {
        if (evt.FingerId == m_ActiveFinger)
        {
            base.OnTouchMoved(evt);
        }
    }

    public override void OnTouchEnded(TouchEvent evt)
    {
        if (evt.FingerId == m_ActiveFinger)
        {
            m_ActiveFinger = -1;
            base.OnTouchEnded(evt);
        }
    }

    /// <summary>Runs the one-shot callback of a state change.</summary>
    protected virtual void OnChangeStateComplete()
    {
        var callback = m_OnChangeStateComplete;
        m_OnChangeStateComplete = null;
        callback?.Invoke();
    }

    protected override void OnFrame()
    {
        if (m_HasStateAnimationStarted && m_Animation.Exists() && !m_Animation.IsPlayingAny)
        {
            m_HasStateAnimationStarted = false;
            OnKickReactionAnimationComplete?.Invoke();
        }
    }

    private void SwitchSprite(string spriteName)
    {
        var root = m_AssetAnchor.OrNull() ?? SceneObject;
        if (root.GetComponentInChildren<SpriteRenderer>() is { } sprite && Resources.Load<Sprite>(spriteName) is { } picture)
        {
            sprite.Sprite = picture;
        }
    }

    /// <summary>One visual state of a kickable obstacle.</summary>
    /// <param name="SpriteName">The clip to play, or without a clip player the sprite to show; empty marks a state left unset.</param>
    /// <param name="Scale">The visuals' local scale.</param>
    /// <param name="EffectScale">The size of the hit effects.</param>
    /// <param name="StateChangeSFX">The sound of entering the state; none plays the obstacle's usual one.</param>
    public record struct sStateInfo(
        [property: Saved] string SpriteName,
        [property: Saved] Vector3 Scale,
        [property: Saved] float EffectScale,
        [property: Saved] AudioClip? StateChangeSFX)
    {
        public sStateInfo() : this("", Vector3.One, 1f, null)
        {
        }

        public readonly bool IsInitialized() => !string.IsNullOrEmpty(SpriteName);
    }
}
