namespace SundrelQuest;

/// <summary>A mother bird and her chick, sad until the chick is back in the nest.</summary>
public class BirdObstacleSkin : ObstacleSkin
{
    [Saved] public ClipPlayer? BabyBird { get; set; }

    [Saved] public ClipPlayer? MomBird { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        Play("SadIdle");
    }

    public void PlayHappyAnimations() => Play("HappyIdle");

    private void Play(string clip)
    {
        BabyBird.OrNull()?.Play(clip);
        MomBird.OrNull()?.Play(clip);
    }
}
