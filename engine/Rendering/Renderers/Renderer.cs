namespace Tolvo.Engine;

/// <summary>Something that cameras draw. A subclass gives its bounds and adds its triangles to a draw list.</summary>
public abstract class Renderer : Component
{
    private const string WorldDepthProperty = "_WorldDepth";

    [Saved] private Material? _material;
    private Material? _ownMaterial;
    private Material[] _extraMaterials = [];
    private int _liveIndex = -1;

    /// <summary>The material as it was given, which others may use too.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>This renderer's own material: the first reading replaces a shared one by a copy.</summary>
    public Material Material
    {
        get => _material.Exists() && _material == _ownMaterial
            ? _material
            : _material = _ownMaterial = new Material(DrawnMaterial);
        set => _material = _ownMaterial = value is { IsSharedAsset: true } ? new Material(value) : value;
    }

    /// <summary>The shared material and any further ones, with each of which a mesh is drawn again.</summary>
    public Material[] SharedMaterials
    {
        get => _material is null ? [.. _extraMaterials] : [_material, .. _extraMaterials];
        set => (_material, _extraMaterials) = (value.FirstOrDefault(), [.. value.Skip(1)]);
    }

    /// <summary>Own copies of all the materials.</summary>
    public Material[] Materials =>
        [Material, .. _extraMaterials = Array.ConvertAll(_extraMaterials, extra => new Material(extra))];

    /// <summary>A higher order is drawn later, whatever the depth.</summary>
    [Saved] public int SortingOrder { get; set; }

    /// <summary>The box around what is drawn, in the world as it is now.</summary>
    public virtual Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    /// <summary>The box around what is drawn, in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    internal static List<Renderer> Live { get; } = [];

    /// <summary>Whether cameras draw it; a canvas on the screen draws itself over them.</summary>
    internal virtual bool IsSeenByCameras => true;

    /// <summary>The material to draw with, without making a copy.</summary>
    protected Material DrawnMaterial => _material.OrNull() ?? Material.Default;

    private protected ReadOnlySpan<Material> ExtraMaterials => _extraMaterials;

    internal void DrawInto(DrawList list) => Draw(list);

    /// <summary>
    /// Has the device make its copies of the pictures it draws, as it is about to come into a view where a world unit
    /// covers that many pixels; true once they are ready.
    /// </summary>
    internal virtual bool PrepareAhead(float pixelsPerUnit) => Graphics.Prepare(DrawnMaterial.MainTexture.OrNull());

    /// <summary>The world z by which it is sorted: the middle of its bounds, unless the shader pins it.</summary>
    internal float SortDepth(in Bounds bounds) =>
        DrawnMaterial.HasProperty(WorldDepthProperty) ? DrawnMaterial.GetFloat(WorldDepthProperty) : bounds.Center.Z;

    /// <summary>
    /// Adds triangles, back to front. It runs only for a camera that sees the bounds, so it must change no state.
    /// </summary>
    protected abstract void Draw(DrawList list);

    /// <summary>An override must call this, or nothing is drawn.</summary>
    protected override void OnEnable()
    {
        _liveIndex = Live.Count;
        Live.Add(this);
    }

    /// <summary>An override must call this.</summary>
    protected override void OnDisable()
    {
        if (_liveIndex >= 0)
        {
            (Live[_liveIndex] = Live[^1])._liveIndex = _liveIndex;
            Live.RemoveAt(Live.Count - 1);
            _liveIndex = -1;
        }
    }
}
