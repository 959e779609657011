/*
 * Builds the yardstick picture once, as a camera and one mesh object for each piece, then animates
 * it by moving those objects. The constructor settles textures, tints and sizes; Draw changes only
 * positions, asking the same BarePicture where each piece belongs in the given frame.
 */
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Bench;

/// <summary>The yardstick picture put together from scene objects, to be drawn through the scene graph.</summary>
internal sealed class BenchScene
{
    private readonly BarePicture _picture;
    private readonly Transform[] _pieces = new Transform[BarePicture.PieceCount];

    public BenchScene(BarePicture picture)
    {
        _picture = picture;
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0f, 0f, -1000f);
        for (var i = 0; i < _pieces.Length; i++)
        {
            var renderer = new SceneObject("Piece").AddComponent<MeshRenderer>();
            renderer.Material.MainTexture = picture.TextureOf(i);
            renderer.Material.Color = picture.TintOf(i);
            renderer.Transform.LocalScale = new Vector3(picture.SizeOf(i), 1f);
            _pieces[i] = renderer.Transform;
        }
    }

    public void Draw(OffscreenDisplay display, int frame)
    {
        for (var i = 0; i < _pieces.Length; i++)
        {
            _pieces[i].LocalPosition = _picture.PlaceOf(i, frame);
        }

        // Stepped after the moves and before the drawing, so the step already sees this frame's
        // places.
        Runtime.Step();
        display.DrawFrame();
    }
}
