using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The gem a boss guards: tapping it makes the boss react, until the outro takes the gem away.</summary>
public class BossSundrelGem : SundrelGem
{
    [Saved] public ClipPlayer? BossAnimation { get; set; }

    [Saved] public string ReactionAnimName { get; set; } = "";

    [Saved] public string IdleAnimName { get; set; } = "";

    [Saved] public UIButton? GemButton { get; set; }

    public Hover? Hover { get; private set; }

    public void DisableEffects()
    {
        if (Hover.Exists())
        {
            Hover.IsHovering = false;
        }

        if (GemButton.Exists())
        {
            GemButton.ButtonFiredResponse -= GemFiredResponse;
        }
    }

    /// <summary>A tap while the boss idles plays its reaction; a tap during the reaction does nothing.</summary>
    public virtual void GemFiredResponse()
    {
        if (BossAnimation.Exists() && IdleAnimName.Length > 0 && BossAnimation.IsPlaying(IdleAnimName) && ReactionAnimName.Length > 0)
        {
            BossAnimation.Play(ReactionAnimName);
            BossAnimation.Queue(IdleAnimName, 0f);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize(Location);
        GemButton ??= GetComponentInChildren<UIButton>();
        if (GemButton.Exists())
        {
            GemButton.ButtonFiredResponse += GemFiredResponse;
        }

        Hover = GetComponent<Hover>();
        if (Hover.Exists())
        {
            Hover.IsHovering = true;
        }
    }

    protected override void OnDestroy()
    {
        DisableEffects();
        base.OnDestroy();
    }
}
