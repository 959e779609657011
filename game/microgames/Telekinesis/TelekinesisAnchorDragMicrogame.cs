/*
 * Runs a lever puzzle from the first touch to the closing puff. Initialize finds the skin and its
 * lever, hooks the touch handlers and starts hint, crest and clock; the other methods rely on that
 * having succeeded. While a finger is down the lever's Z angle follows it, and on release the
 * lever either swings back to its start or, on success, to its final angle. The end of that last
 * swing calls EndMicrogame, which waits for the puff, if there is one, before the base class
 * finishes.
 */
using Tolvo.Audio;
using Tolvo.TouchInput;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Turning a lever by magic: it follows the finger round its pivot, and let go in the target area it swings home.</summary>
public class TelekinesisAnchorDragMicrogame : TelekinesisMicrogame
{
    public const string AUTO_COMPLETE_NAME = "autoRotationTween";
    public const float AUTO_COMPLETE_SPEED = 100f;
    public const float AUTO_RESET_SPEED = 50f;
    public const string PUFF_ANIMATION_NAME = "Explosion";

    /// <summary>Below this distance from the pivot a finger gives no direction.</summary>
    private const float MinDirectionLength = 1e-5f;

    protected TelekinesisAnchorDragState? m_TelekinesisState;
    protected AnchorDragSkinComponent? m_Skin;
    protected bool m_IsSuccess;
    /// <summary>
    /// Starts as an idle timer so that OnFrame has something to update before the puff begins.
    /// </summary>
    protected Timer m_PuffTimer = new();

    public bool IsSuccess => m_IsSuccess;

    private TouchableObstacle? Lever => m_Skin?.TouchableObstacle.OrNull();

    public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
    {
        base.Initialize(onMicrogameEnded, parameters);
        if (MicrogameState is not TelekinesisAnchorDragState state)
        {
            return;
        }

        m_TelekinesisState = state;
        m_Skin = ObstacleContext?.Skin?.GetObstacleSkinComponent(eMicrogame.TELEKINESIS) as AnchorDragSkinComponent;
        if (m_Skin is null || Lever is not { } lever)
        {
            Detolvo.LogError("TelekinesisSkinComponent not found.");
            // The base method is called directly because the override would first play the puff of
            // a skin that has one but lacks a lever.
            base.EndMicrogame();
            return;
        }

        lever.TouchBegan += ObstacleOnTouchBegan;
        lever.TouchMoved += ObstacleOnTouchMoved;
        lever.TouchEnded += ObstacleOnTouchEnded;
        m_Skin.TelekinesisAura.OrNull()?.Show();
        // The hint is given its callback before BeginMicrogame starts it.
        GenericFunctions.InitializeHint(eMicrogame.TELEKINESIS, m_Skin.Hint, OnHintStarted);
        BeginMicrogame();
    }

    /// <summary>Once the lever stands at its final angle: after the puff when there is one, the microgame ends.</summary>
    public override void EndMicrogame()
    {
        if (m_Skin?.PuffAnimation.OrNull() is not { } puff)
        {
            base.EndMicrogame();
            return;
        }

        // OnFrame drives this timer. It is handed the base method, since the override would start
        // the puff again, and a puff without a clip of this name gives a wait of 0.
        m_PuffTimer = new Timer(puff[PUFF_ANIMATION_NAME]?.Length ?? 0f) { OnDone = base.EndMicrogame };
        m_PuffTimer.Start();
        puff.SceneObject.SetActive(true);
        puff.Play(PUFF_ANIMATION_NAME);
    }

    public void ObstacleOnTouchBegan(TouchEvent touch, TouchableObstacle lever)
    {
        // A return swing is stopped so that it does not fight the finger over the angle. The
        // success swing is spared because it carries the call that ends the microgame.
        if (!m_IsSuccess)
        {
            Tweens.Kill(AUTO_COMPLETE_NAME);
        }

        // The lever turns to the finger's angle at once; no grab offset is kept.
        UpdateObstacleRotation(touch, lever);
        StopHint();
        StartCasting();
        PlayTelekinesisLoopSFX(true);
    }

    public void ObstacleOnTouchMoved(TouchEvent touch, TouchableObstacle lever) => UpdateObstacleRotation(touch, lever);

    public void ObstacleOnTouchEnded(TouchEvent touch, TouchableObstacle lever)
    {
        var skin = m_Skin!;
        var inside = skin.ObstacleCollider.Exists() && skin.ObstacleCollider.IsTouching(skin.TargetArea);
        // The skin chooses which side wins: with SuccessOnEnterTargetArea true the lever must
        // touch the area, with false it must be clear of it. A missing collider counts as being
        // outside.
        if (inside == skin.SuccessOnEnterTargetArea)
        {
            OnMicrogameSuccess();
        }
        else
        {
            RotateToTargetAngle(lever, skin.StartRotAngle, AUTO_RESET_SPEED);
            PlayHint(false);
        }

        StopCasting();
        PlayTelekinesisLoopSFX(false);
    }

    public void OnHintStarted() => NotifyHint();

    /// <summary>The lever's angle for a finger: level with the pivot is 0, above it positive for a lever facing right, within the range.</summary>
    public static float? AngleTowards(Vector2 pivot, Vector2 finger, bool isRightFacing, float minAngle, float maxAngle)
    {
        var offset = finger - pivot;
        // A finger on the pivot itself points nowhere: the lever keeps its angle.
        if (offset.Length() <= MinDirectionLength)
        {
            return null;
        }

        var direction = Vector2.Normalize(offset);
        // Only the height sign and the facing decide the sign of the angle, so a finger behind the
        // pivot acts like its mirror image in front. An offset of (3, 3) or (-3, 3) gives 45 for a
        // lever facing right and -45 for one facing left.
        var across = isRightFacing ? MathF.Abs(direction.X) : -MathF.Abs(direction.X);
        // A finger straight above divides by zero, which in floats is infinity, and gives 90 or
        // -90 before the clamp. With a range of -30 to 30 an angle of 45 becomes 30. The lower
        // limit must not exceed the upper one, or Clamp throws.
        return Math.Clamp(MathF.Atan(direction.Y / across) * (180f / MathF.PI), minAngle, maxAngle);
    }

    protected override void OnFrame() => m_PuffTimer.Update();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The lever belongs to the skin, so its handlers are cleared here lest it go on calling a
        // destroyed microgame.
        if (Lever is { } lever)
        {
            (lever.TouchBegan, lever.TouchMoved, lever.TouchEnded) = (null, null, null);
        }
    }

    private void BeginMicrogame()
    {
        var lever = Lever!;
        lever.Transform.LocalEulerAngles = lever.Transform.LocalEulerAngles with { Z = m_Skin!.StartRotAngle };
        PlayHint(false);
        InitializeCrestAnim(Caster);
        PlayCrestAnim();
        StartMicrogameTimer();
    }

    private void PlayHint(bool immediate) => m_Skin?.Hint.OrNull()?.StartHint(immediate);

    private void StopHint() => m_Skin?.Hint.OrNull()?.StopHint();

    private void UpdateObstacleRotation(TouchEvent touch, TouchableObstacle lever)
    {
        var skin = m_Skin!;
        var point = TouchableObstacle.WorldPoint(touch);
        var pivot = lever.Transform.Position;
        if (AngleTowards(new Vector2(pivot.X, pivot.Y), point, skin.IsRightFacing, skin.MinRotAngle, skin.MaxRotAngle) is { } angle)
        {
            lever.Transform.LocalEulerAngles = lever.Transform.LocalEulerAngles with { Z = angle };
        }
    }

    private void RotateToTargetAngle(TouchableObstacle lever, float angle, float speed)
    {
        var turn = lever.Transform.TurnLocalTo(lever.Transform.LocalEulerAngles with { Z = angle }, speed).BySpeed().Eased(Ease.InOutQuad)
            .Named(AUTO_COMPLETE_NAME);
        // The callback is attached only after success, so a swing back to the start never ends the
        // game.
        if (m_IsSuccess)
        {
            turn.WhenDone(EndMicrogame);
        }
    }

    private void OnMicrogameSuccess()
    {
        StopHint();
        // This must be set before RotateToTargetAngle, which reads it to decide whether the swing
        // ends the microgame.
        m_IsSuccess = true;
        StopMicrogameTimer();
        // With its handlers gone the lever can no longer be grabbed, so nothing disturbs the swing
        // to the final angle.
        var lever = Lever!;
        (lever.TouchBegan, lever.TouchMoved, lever.TouchEnded) = (null, null, null);
        m_Skin!.TelekinesisAura.OrNull()?.Hide();
        RotateToTargetAngle(lever, m_Skin.FinalRotAngle, AUTO_COMPLETE_SPEED);
        AudioManager.Instance?.PlaySFX(m_Skin.SuccessSFX);
        DestroyCrestAnim();
    }
}
