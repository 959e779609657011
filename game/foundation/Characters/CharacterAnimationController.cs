namespace SundrelQuest;

/// <summary>Plays lists of animation-table entries on a character's clip player and calls back when the first has finished.</summary>
/// <remarks>Its notifications carry the entry that has just become current.</remarks>
public class CharacterAnimationController : SubjectObserver
{
    public const float CROSSFADE_TIME = 0.1f;

    private Action<string>? m_OnAnimationEnded;
    private Vector3 m_InitialPosition = Vector3.Zero;
    private bool m_IsInitialized;
    private ClipPlayer? m_CharacterAnimation;
    private CharacterAnimationData? m_CurrentAnimation;
    private List<CharacterAnimationData?>? m_AnimationDatas;
    private string m_AnimationPath = "";

    /// <summary>The clip player; giving it another one destroys the previous one's object.</summary>
    public ClipPlayer? CharacterAnimation
    {
        get => m_CharacterAnimation;
        set
        {
            if (m_CharacterAnimation.Exists() && m_CharacterAnimation != value)
            {
                Destroy(m_CharacterAnimation.SceneObject);
            }

            m_CharacterAnimation = value;
        }
    }

    public CharacterAnimationData? CharacterCurrentAnimation => m_CurrentAnimation;

    /// <summary>The resource folder of clips that the player lacks.</summary>
    public string AnimationPath
    {
        get => m_AnimationPath;
        set => m_AnimationPath = value ?? "";
    }

    public bool IsInitialized => m_IsInitialized;

    public void PlayAnimation(string animationId, Action<string>? onCompleted) =>
        PlayAnimation([CharacterAnimationDataManager.Instance.GetAnimationData(animationId)], onCompleted);

    public void PlayAnimation(CharacterAnimationData? data, Action<string>? onCompleted) => PlayAnimation([data], onCompleted);

    /// <summary>Starts the first playable entry and queues the rest; the callback waits for the first, unless it loops.</summary>
    public void PlayAnimation(List<CharacterAnimationData?>? list, Action<string>? onCompleted)
    {
        if (!m_CharacterAnimation.Exists() || list is not { Count: > 0 })
        {
            Detolvo.LogError("Character Animation is null or the provided animation list is empty or null");
            return;
        }

        ClearCurrentAnimation();
        foreach (var entry in list)
        {
            if (Prepare(entry) && entry is not null)
            {
                var isQueued = m_CurrentAnimation is not null;
                m_CurrentAnimation ??= entry;
                StartEntry(entry, isQueued);
            }
        }

        m_AnimationDatas = [.. list];
        if (m_CurrentAnimation is null)
        {
            Detolvo.LogWarning("Animation if missing on character.");
            return;
        }

        if (onCompleted is not null && m_CurrentAnimation.AnimationWrapMode != ClipWrap.Loop)
        {
            m_OnAnimationEnded = onCompleted;
        }

        NotifyObservers(m_CurrentAnimation);
    }

    public virtual bool ShouldUseCrossFade(CharacterAnimationData data) => data.ShouldUseCrossfade;

    public bool IsAnimationPlaying(CharacterAnimationData data) =>
        m_CharacterAnimation.Exists()
        && (m_CharacterAnimation.IsPlaying(data.InAnimationName) || m_CharacterAnimation.IsPlaying(data.AnimationName)
            || m_CharacterAnimation.IsPlaying(data.OutAnimationName));

    /// <summary>Forgets the callback, the current entry and the queue; the player goes on as it is.</summary>
    public void ClearCurrentAnimation()
    {
        m_OnAnimationEnded = null;
        m_CurrentAnimation = null;
        m_AnimationDatas?.Clear();
        m_AnimationDatas = null;
    }

    /// <summary>A fresh copy of the resource named in the folder; none when either text is empty or nothing is there.</summary>
    public T? LoadAsset<T>(string? assetName, string? assetPath) where T : EngineObject
    {
        if (string.IsNullOrEmpty(assetName) || string.IsNullOrEmpty(assetPath))
        {
            return null;
        }

        var path = assetPath.TrimEnd('/') + "/" + assetName;
        if (Resources.Load<T>(path) is { } asset)
        {
            return Instantiate(asset);
        }

        Detolvo.LogWarning("Resource doesn't exist in this path " + path);
        return null;
    }

    public void Initialize() => m_IsInitialized = true;

    public void ResetPosition()
    {
        if (m_CharacterAnimation.Exists())
        {
            m_CharacterAnimation.Transform.LocalPosition = m_InitialPosition;
        }
    }

    protected override void OnFrame()
    {
        if (PauseManager.Instance.IsPaused || (m_CurrentAnimation is { } current && IsAnimationPlaying(current)))
        {
            return;
        }

        var (ended, callback) = (m_CurrentAnimation, m_OnAnimationEnded);
        AdvanceQueue();
        if (ended is not null && callback is not null)
        {
            callback(ended.AnimationName);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearCurrentAnimation();
        m_CharacterAnimation = null;
    }

    private void AdvanceQueue()
    {
        if (m_AnimationDatas is { Count: > 0 })
        {
            m_AnimationDatas.RemoveAt(0);
            // An entry without data that reaches the head is dropped.
            while (m_AnimationDatas is [null, ..])
            {
                m_AnimationDatas.RemoveAt(0);
            }

            if (m_AnimationDatas is [{ } next, ..])
            {
                m_CurrentAnimation = next;
                if (next.AnimationWrapMode == ClipWrap.Loop)
                {
                    m_OnAnimationEnded = null;
                }

                NotifyObservers(next);
                return;
            }
        }

        (m_CurrentAnimation, m_OnAnimationEnded) = (null, null);
    }

    /// <summary>Whether the entry can play, loading its clip from the folder when the player lacks it; sets its clips' speed and wrap.</summary>
    private bool Prepare(CharacterAnimationData? entry)
    {
        var player = m_CharacterAnimation!;
        if (entry is null)
        {
            Detolvo.LogWarning("Could not play the provided animation as it is null");
            return false;
        }

        var name = entry.AnimationName;
        if (string.IsNullOrEmpty(name) || (!player.HasClip(name) && m_AnimationPath.Length == 0))
        {
            Detolvo.LogWarning("Could not play animation named " + name + " because is it null");
            return false;
        }

        if (!player.HasClip(name))
        {
            if (LoadAsset<Clip>(name, m_AnimationPath) is not { } clip)
            {
                Detolvo.LogWarning("Could not load and play animation named " + name + " because is doesn't exist");
                return false;
            }

            player.AddClip(clip, name);
        }

        SetUp(player[name]!, entry.AnimationSpeed, entry.AnimationWrapMode);
        foreach (var extra in (string[])[entry.InAnimationName, entry.OutAnimationName])
        {
            if (player[extra] is { } state)
            {
                SetUp(state, entry.AnimationSpeed, ClipWrap.Once);
            }
        }

        return true;
    }

    private static void SetUp(ClipState state, float speed, ClipWrap wrap) => (state.Speed, state.Wrap) = (speed, wrap);

    /// <summary>In, main and out clips, each started or queued behind what came before it.</summary>
    private void StartEntry(CharacterAnimationData entry, bool isQueued)
    {
        var player = m_CharacterAnimation!;
        var fade = ShouldUseCrossFade(entry) ? CROSSFADE_TIME : 0f;
        var hasIn = player.HasClip(entry.InAnimationName);
        Begin(player, entry.InAnimationName, isQueued, fade);
        Begin(player, entry.AnimationName, isQueued || hasIn, fade);
        Begin(player, entry.OutAnimationName, true, fade);
    }

    private static void Begin(ClipPlayer player, string name, bool isQueued, float fade)
    {
        if (!player.HasClip(name))
        {
            return;
        }

        if (isQueued)
        {
            player.Queue(name, fade);
        }
        else
        {
            player.CrossFade(name, fade);
        }
    }
}
