namespace Tolvo.Videos.Output.Video;

/// <summary>Shows the picture on a mesh, whose scale is the size it is fitted to; the mesh is hidden until the first picture.</summary>
public class MeshRendererVideoTarget : RendererVideoTarget
{
    private Transform? _transform;

    /// <summary>Finds the mesh's transform and hides the mesh until the first picture.</summary>
    protected override void OnCreate()
    {
        _transform = GetRenderer()?.Transform;
        GetRenderer()?.Enabled = false;
    }

    /// <summary>The mesh's scale across and down.</summary>
    protected override Vector2 GetTargetSize() => _transform.Exists() ? _transform.LocalScale.XY : Vector2.Zero;

    /// <summary>Scales the mesh to the fitted size, keeping its depth, and shows it.</summary>
    protected override void SetScaledSize(Vector2 size)
    {
        if (_transform.Exists())
        {
            _transform.LocalScale = new Vector3(size, _transform.LocalScale.Z);
        }

        GetRenderer()?.Enabled = true;
    }
}
