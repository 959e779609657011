namespace Tolvo.Videos.Output.Video;

/// <summary>Shows the picture on a mesh, whose scale is the size it is fitted to; the mesh is hidden until the first picture.</summary>
public class MeshRendererVideoTarget : RendererVideoTarget
{
    private Transform? _transform;

    protected override void OnCreate()
    {
        _transform = GetRenderer()?.Transform;
        GetRenderer()?.Enabled = false;
    }

    protected override Vector2 GetTargetSize() => _transform.Exists() ? _transform.LocalScale.XY : Vector2.Zero;

    protected override void SetScaledSize(Vector2 size)
    {
        if (_transform.Exists())
        {
            _transform.LocalScale = new Vector3(size, _transform.LocalScale.Z);
        }

        GetRenderer()?.Enabled = true;
    }
}
