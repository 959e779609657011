using Tolvo.Audio;
using Tolvo.TouchInput;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Clearing a heap: the child drags the things away one after another while the Zibbet lifts them with its crest's magic.</summary>
public class FindMicrogame : BaseMicrogame, IReadsAhead
{
    public const string CREST_RAMP_PATH = "ColorRamps/Aura/RampRepair";
    public const string CREST_TRANSFORM_NAME = "Crest";
    public const float OVERLAY_DEPTH = -50f;

    private const int NoFinger = -1;

    protected FindMicrogameState? m_FindState;
    protected FindSkinComponent? m_FindSkin;
    protected Vector2 m_LastTouchPosition;
    protected CrestMagic? m_CrestMagic;

    /// <summary>The finger that holds the thing being dragged: a second finger on it would make it jump between the two.</summary>
    protected int m_DragFinger = NoFinger;

    private Zibbet? Finder => ObstacleContext?.CurrentZibbet.OrNull();

    /// <summary>Reads the crest's shimmer, which the play makes as it begins.</summary>
    public void ReadAhead() => CrestMagic.ReadAhead(CREST_RAMP_PATH);

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        if (MicrogameState is not FindMicrogameState state)
        {
            return;
        }

        m_FindState = state;
        m_FindSkin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.FIND) as FindSkinComponent;
        // With nothing to clear the obstacle could never be passed.
        if (m_FindSkin is null || m_FindSkin.Items.Count == 0)
        {
            EndMicrogame();
            return;
        }

        if (m_FindSkin.DefaultAssets.Exists())
        {
            m_FindSkin.DefaultAssets.SetActive(false);
            m_FindSkin.FindAssets.OrNull()?.SetActive(true);
        }

        foreach (var item in m_FindSkin.Items)
        {
            item.TouchBegan += ItemOnTouchBegan;
            item.TouchMoved += ItemOnTouchMoved;
            item.TouchEnded += ItemOnTouchEnded;
            item.SetInitialPosition();
        }

        if (m_FindSkin.Items.Count > 0)
        {
            m_FindSkin.Items[0].IsEnabled = true;
        }

        if (ObstacleContext is ObstacleWithGoalContext { Item: { } goalItem })
        {
            goalItem.SetActive(true);
        }

        m_CrestMagic = CrestMagic.Create(Finder, CREST_TRANSFORM_NAME, CREST_RAMP_PATH);
        GenericFunctions.InitializeHint(eMicrogame.FIND, m_FindSkin.Hint, OnHintStarted);
        BeginMicrogame();
    }

    public virtual void BeginMicrogame()
    {
        ShowOverlay(OVERLAY_DEPTH, [SceneObject, ObstacleContext?.SceneObject, Finder?.SceneObject]);
        StopHint();
        PlayHint(false);
        Finder?.PlayIdleBehaviour(new InGameReadyBehaviour());
        StartMicrogameTimer();
    }

    /// <summary>The released thing has burst: the next one may be dragged, and the last one ends the microgame.</summary>
    public virtual void EnableNextItem(DragFromTargetItem item)
    {
        var items = m_FindSkin!.Items;
        var index = items.IndexOf(item);
        if (index >= 0 && index < items.Count - 1)
        {
            items[index + 1].IsEnabled = true;
        }

        item.IsEnabled = false;
        if (items.Exists(candidate => !candidate.IsSuccess))
        {
            PlayHint(false);
        }
        else
        {
            OnMicrogameSuccess();
        }
    }

    /// <summary>The hand drags the first thing still in the heap to the hint's target, at the target's depth.</summary>
    public virtual void PlayHint(bool immediate)
    {
        if (m_FindSkin?.Hint.OrNull() is not { } hint || m_FindSkin.Items.Find(item => !item.IsSuccess) is not { } next)
        {
            return;
        }

        var target = m_FindSkin.HintTarget.OrNull()?.Position ?? hint.Transform.Position;
        var from = next.Transform.Position;
        hint.StartHint(new Dictionary<string, object?>
        {
            [SinglePathHint.PARAM_NODES] = new List<Vector3> { new(from.X, from.Y, target.Z), target },
            [SinglePathHint.PARAM_IMMEDIATE] = immediate,
        });
    }

    public virtual void StopHint() => m_FindSkin?.Hint.OrNull()?.StopHint();

    public void OnMicrogameSuccess()
    {
        StopHint();
        EndMicrogame();
        m_FindSkin?.SuccessAnimation.OrNull()?.Play();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var item in m_FindSkin?.Items ?? [])
        {
            if (item.Exists())
            {
                (item.TouchBegan, item.TouchMoved, item.TouchEnded) = (null, null, null);
            }
        }

        m_CrestMagic?.Destroy();
    }


    private void ItemOnTouchBegan(TouchEvent evt, TouchableObstacle obstacle)
    {
        if (m_DragFinger != NoFinger)
        {
            return;
        }

        m_DragFinger = evt.FingerId;
        m_LastTouchPosition = TouchableObstacle.WorldPoint(evt);
        (obstacle as DragFromTargetItem)?.ItemAura.OrNull()?.Show();
        if (Finder is { } finder)
        {
            finder.IdleBehaviour = new TelekinesisIdleBehaviour();
            finder.ChangeBehaviour(new TelekinesisStartBehaviour());
        }

        m_CrestMagic?.Play();
        StopHint();
    }

    /// <summary>The thing follows the finger by its moves, without jumping under it.</summary>
    private void ItemOnTouchMoved(TouchEvent evt, TouchableObstacle obstacle)
    {
        if (evt.FingerId != m_DragFinger)
        {
            return;
        }

        var point = TouchableObstacle.WorldPoint(evt);
        var delta = point - m_LastTouchPosition;
        obstacle.Transform.Position += new Vector3(delta.X, delta.Y, 0f);
        m_LastTouchPosition = point;
    }

    /// <summary>Only the lift of the finger that took the thing counts, so that a thing is never cleared twice.</summary>
    private void ItemOnTouchEnded(TouchEvent evt, TouchableObstacle obstacle)
    {
        if (evt.FingerId != m_DragFinger)
        {
            return;
        }

        m_DragFinger = NoFinger;
        m_CrestMagic?.Stop();
        Finder?.PlayIdleBehaviour(new InGameReadyBehaviour());
        if (obstacle is not DragFromTargetItem item)
        {
            return;
        }

        item.ItemAura.OrNull()?.Hide();
        if (item.IsInSnapBackRange)
        {
            item.SnapBack(() => PlayHint(false));
            return;
        }

        item.IsSuccess = true;
        item.SuccessBurst();
        EnableNextItem(item);
        if (m_FindSkin!.BurstSFX.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(m_FindSkin.BurstSFX[Rng.Range(0, m_FindSkin.BurstSFX.Count)]);
        }
    }

    private void OnHintStarted() => NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_MICROGAME_HINT));
}
