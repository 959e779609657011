namespace SundrelQuest;

/// <summary>The screen of Mosswhisk's animal game: Mosswhisk on one panel, the game on the other.</summary>
public class AnimalSceneView : MicrogameSceneView
{
}
