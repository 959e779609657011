/*
 * Draws a ring of spokes whose brightness comes from the clock alone, so there is no animation
 * state to start or reset.
 */
namespace Tolvo.Desktop.StandIns;

/// <summary>A ring of spokes that a light runs round, in the middle of the screen.</summary>
[StandIn("com.tolvo.platforms.android.AndroidSpinnerDialog")]
public sealed class SpinnerStandIn : SystemOverlay
{
    private const int Spokes = 12;

    private static readonly Rect Spoke = new(-4f, 26f, 8f, 24f);

    public void SetOverlayVisible(bool isVisible) => DimsScreen = isVisible;

    protected override void Draw(DrawList list)
    {
        for (var i = 0; i < Spokes; i++)
        {
            var turn = (float)i / Spokes;
            // The spoke is turned about the ring's centre first and then moved to mid-screen; the
            // other order would swing it round the screen's origin.
            var place = Matrix4x4.CreateRotationZ(-turn * MathF.Tau)
                * Matrix4x4.CreateTranslation(new Vector3(Screen.Size / 2f, 0f));
            list.Use(Material.Default, place, Texture.White);
            // Each spoke fades from 1 to 0.15 over a second: at time 0.25 spoke 3 is at 1 and
            // spoke 0 at about 0.79.
            list.AddRect(Spoke, default, Color.White with { A = 1f - 0.85f * Maths.Repeat((float)Time.Real - turn, 1f) });
        }
    }
}
