using System.Numerics;
using Tolvo.Curves;

namespace SundrelQuest;

/// <summary>The button of a place on the map: it shows the quest offered there and starts it when tapped.</summary>
public class QuestButton : MultiSpriteButton
{
    public const string FIRST_STORY_QUEST_SUFFIX = "Icon_2";
    public const string SECOND_STORY_QUEST_SUFFIX = "Icon_1";
    public const float FADE_TIME = 0.15f;
    public const float TWEEN_SPEED = 420f;

    public delegate void OnAnimationComplete();

    [Saved] public BezierPath? m_EntrancePath { get; set; }

    [Saved] public SceneObject? m_FloatingParticles { get; set; }

    public event OnAnimationComplete? OnDoneShowing;

    public MimkinIconController? MimkinIcon { get; private set; }

    public void Initialize(QuestDefinition quest)
    {
    }

    public void Show(bool flyIn, bool immediate)
    {
        SceneObject.SetActive(true);
        OnDoneShowing?.Invoke();
    }

    public void Hide(bool immediate)
    {
    }

    public void Bounce()
    {
    }

    public Vector3 GetHintPosition() => Transform.Position;

    public void FadeButton(float targetAlpha, bool immediate, Action? onFadeComplete, SceneObject? target)
    {
    }
}
