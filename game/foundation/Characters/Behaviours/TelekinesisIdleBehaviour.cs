/*
 * Fetches the TelekinesisIdle entry at construction; as an idle, it stays current until another
 * behaviour replaces it.
 */
namespace SundrelQuest;

/// <summary>Holding something up by magic.</summary>
public class TelekinesisIdleBehaviour : IdleAnimationCharacterBehaviour
{
    public const string ANIMATION_DATA_NAME = "TelekinesisIdle";

    public TelekinesisIdleBehaviour() => m_IdleAnimationData = Lookup(ANIMATION_DATA_NAME);
}
