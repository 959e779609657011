namespace SundrelQuest;

/// <summary>A cross cat that the dance cheers up: at the end its happy self takes the place of the cross one.</summary>
public class Cat : DancingItem
{
    [Saved] public SceneObject? HappyCat { get; set; }

    [Saved] public SceneObject? EvilCat { get; set; }

    public override void MicrogameCompleted()
    {
        HappyCat.OrNull()?.SetActive(true);
        EvilCat.OrNull()?.SetActive(false);
    }
}
