namespace Tolvo.Core;

/// <summary>Adds materials to, and takes them from, what a renderer draws with.</summary>
public static class RendererExtensions
{
    /// <summary>Appends each material that the renderer does not have yet.</summary>
    public static void AddSharedMaterials(this Renderer self, IEnumerable<Material> materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        using var lease = ListPool<Material>.Rent(out var current);
        current.AddRange(Arguments.Existing(self).SharedMaterials);
        current.AddRange(materials.Where(material => !current.Contains(material)).Distinct());
        self.SharedMaterials = [.. current];
    }

    /// <summary>Removes the first occurrence of each material.</summary>
    public static void RemoveSharedMaterials(this Renderer self, IEnumerable<Material> materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        using var lease = ListPool<Material>.Rent(out var current);
        current.AddRange(Arguments.Existing(self).SharedMaterials);
        foreach (var material in materials)
        {
            current.Remove(material);
        }

        self.SharedMaterials = [.. current];
    }
}
