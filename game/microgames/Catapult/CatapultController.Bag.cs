namespace SundrelQuest;

/// <summary>The bag of shots on the character's back: set up on its anchor, shown, and puffed away.</summary>
public partial class CatapultController
{
    /// <summary>The bag rides on the character's back anchor, or waits unseen off screen when the character has none.</summary>
    private void SetUpBag()
    {
        Transform? anchor = null;
        if (m_Zibbet.Exists())
        {
            CharacterUtils.FindTransformContainingName(BT_BAG_ANCHOR, m_Zibbet.Transform, ref anchor);
        }

        if (m_AmmoBag.Exists())
        {
            var bag = m_AmmoBag.Transform;
            if (anchor.Exists())
            {
                bag.SetParent(anchor, keepWorldPose: false);
                (bag.LocalPosition, bag.LocalRotation, bag.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.Zero);
            }
            else
            {
                bag.SetParent(Transform, keepWorldPose: false);
                bag.Position = OFFSCREEN_POSITION;
                m_AmmoBag.SetActive(false);
            }
        }

        if (m_AmmoBagPoof.Exists())
        {
            var puff = m_AmmoBagPoof.Transform;
            if (anchor.Exists())
            {
                puff.SetParent(anchor, keepWorldPose: false);
                (puff.LocalPosition, puff.LocalRotation, puff.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
            }
            else
            {
                puff.SetParent(Transform, keepWorldPose: false);
                puff.Position = OFFSCREEN_POSITION;
            }

            m_AmmoBagPoof.SceneObject.SetActive(false);
        }

        m_BagAppearTimer.OnDone = ShowBag;
        m_BagAppearTimer.Start(BAG_APPEAR_DELAY);
    }

    private void ShowBag()
    {
        if (m_AmmoBagPoof.Exists())
        {
            m_AmmoBagPoof.SceneObject.SetActive(true);
            m_AmmoBagPoof.Rewind();
            m_AmmoBagPoof.Play();
        }

        m_AmmoBag.OrNull()?.Transform.ScaleTo(Vector3.One, PuffLength).For(m_AmmoBag);
    }

    /// <summary>The bag shrinks away in a puff; it and the puff ride on the character, so they go with the controller.</summary>
    private void HideBag()
    {
        if (m_AmmoBagPoof.Exists())
        {
            m_AmmoBagPoof.SceneObject.SetActive(true);
            m_AmmoBagPoof.Rewind();
            m_AmmoBagPoof.Play();
        }

        if (m_AmmoBag.Exists())
        {
            var bag = m_AmmoBag;
            var puff = m_AmmoBagPoof.OrNull()?.SceneObject;
            bag.Transform.ScaleTo(Vector3.Zero, PuffLength).For(bag).WhenDone(() =>
            {
                Destroy(bag);
                if (puff.Exists())
                {
                    Destroy(puff);
                }
            });
        }
    }

    private float PuffLength => m_AmmoBagPoof.OrNull()?[m_AmmoBagPoof!.Default]?.Length ?? BAG_APPEAR_DELAY;
}
