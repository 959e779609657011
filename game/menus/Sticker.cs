namespace SundrelQuest;

/// <summary>A sticker of the reward room, which a payoff may award.</summary>
public class Sticker : Component
{
}
