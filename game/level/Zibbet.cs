namespace SundrelQuest;

/// <summary>One Zibbet of the group in a level.</summary>
public class Zibbet : Character
{
}
