/*
 * Shows or hides an overlay by adding it to, or taking it from, the overlay drawing event and the
 * list of modal inputs together. Being in that list is what counts as shown, so there is no
 * separate flag to keep in step. Subclasses supply Draw and may override the input handlers, which
 * do nothing here; one that overrides Run must call the base to appear.
 */
namespace Tolvo.Desktop.StandIns;

/// <summary>
/// Something that the system shows over the whole app. It needs no camera or scene, so it works during start-up.
/// </summary>
public abstract class SystemOverlay : IModalInput
{
    private static readonly Color Shade = new(0.05f, 0.07f, 0.15f, 0.55f);

    public bool IsShown => InputFeed.Modals.Contains(this);

    protected DeviceObject? Proxy { get; private set; }

    protected bool DimsScreen { get; set; } = true;

    public void SetProxy(object proxy) => Proxy = new DeviceObject(proxy);

    public virtual void Run()
    {
        // Leaving first keeps a second Run from subscribing and listing the overlay twice.
        Dismiss();
        Graphics.DrawingOverlay += DrawAll;
        InputFeed.Modals.Add(this);
    }

    public void Dismiss()
    {
        Graphics.DrawingOverlay -= DrawAll;
        InputFeed.Modals.Remove(this);
    }

    public virtual void OnPress(Vector2 position)
    {
    }

    public virtual void OnKey(Key key)
    {
    }

    protected static void DrawRect(DrawList list, Texture texture, Rect rect, Color color)
    {
        list.Use(Material.Default, Matrix4x4.Identity, texture);
        list.AddRect(rect, new Rect(0f, 0f, 1f, 1f), color);
    }

    protected abstract void Draw(DrawList list);

    private void DrawAll(DrawList list)
    {
        // The shade is drawn first so that the content lies on top of it.
        if (DimsScreen)
        {
            DrawRect(list, Texture.White, new Rect(Vector2.Zero, Screen.Size), Shade);
        }

        Draw(list);
    }
}
