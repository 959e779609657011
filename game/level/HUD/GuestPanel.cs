/*
 * Gives the guest sprite the look matched to a find quest's goal item, lines it up with the
 * panel's background and shows the panel after a delay. InitializeGuestPanel has to come before
 * Show(delay), because it sets what the timer does when it ends. OnFrame then counts the timer
 * down, but only while the game is not paused.
 */
using Tolvo.Sprites;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The panel of the villager who asked for a find quest's items.</summary>
public class GuestPanel : UIPanel
{
    /// <summary>The guest of each goal item.</summary>
    public static readonly IReadOnlyDictionary<string, string> GOAL_ITEM_TO_GUEST = new Dictionary<string, string>
    {
        ["Encyclopedia"] = "Marisande",
        ["Carrot"] = "NannaPellow",
        ["Coin"] = "DameQuillow",
        ["Cupcake"] = "TansyBrook",
        ["EasterEgg"] = "Pipwick",
        ["Feather"] = "Cindrel",
        ["Flower"] = "LiltCaraway",
        ["Diamond"] = "Oriella",
        ["Bell"] = "Brannock",
        ["Mushroom"] = "Tamsel",
        ["Pear"] = "MrsCrumbly",
    };

    private readonly Timer m_Timer = new(0f);

    [Saved] public TolvoSprite? Guest { get; set; }

    [Saved] public Renderer? Background { get; set; }

    /// <summary>Shows the quest's guest, its lower right corner on the background's.</summary>
    public void InitializeGuestPanel(string goalItemName)
    {
        // An item missing from the table leaves the guest with the sprite it already has.
        if (Guest.Exists() && GOAL_ITEM_TO_GUEST.TryGetValue(goalItemName, out var guest))
        {
            Guest.SwitchSprite(guest);
        }

        if (Guest.Exists() && Background.Exists())
        {
            var back = Background.Bounds;
            // Measured after the sprite switch, since the new picture may have other bounds. A
            // guest without a renderer uses its own position as the corner.
            var corner = Guest.GetComponentInChildren<Renderer>() is { } renderer
                ? new Vector3(renderer.Bounds.Max.X, renderer.Bounds.Min.Y, 0f)
                : Guest.Transform.Position with { Z = 0f };
            Guest.Transform.Position += new Vector3(back.Max.X - corner.X, back.Min.Y - corner.Y, 0f);
        }

        m_Timer.OnDone = () => Show();
    }

    public void Show(float delay) => m_Timer.Start(delay);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!PauseManager.Instance.IsPaused)
        {
            m_Timer.Update();
        }
    }
}
