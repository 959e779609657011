using Tolvo.Sprites;

namespace SundrelQuest;

/// <summary>An emblem of a payoff scene that shows one picture of its atlas, chosen at random, on an anchor.</summary>
public class Emblem : Component
{
    private TolvoSprite? m_Sprite;

    public TolvoSprite? Sprite => m_Sprite;

    public void Initialize(Transform? parentAnchor)
    {
        m_Sprite = GetComponent<TolvoSprite>();
        if (m_Sprite?.AtlasData?.Sprites is [_, ..] names)
        {
            m_Sprite.SwitchSprite(names[Rng.Range(0, names.Count)]);
        }

        Transform.SetParent(parentAnchor);
        (Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }
}
