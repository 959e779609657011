namespace SundrelQuest;

/// <summary>The lullaby's entry in an obstacle's skin: where Mosswhisk stands to sing and which props make way for the song.</summary>
public class LullabySkinComponent : ObstacleSkinComponent
{
}
