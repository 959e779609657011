namespace Tolvo.Core;

/// <summary>Sets the blend factors of shaders that read them from properties.</summary>
public static class MaterialExtensions
{
    public static void SetSrcBlendMode(this Material self, int mode) => Arguments.Existing(self).SetInt("_SrcBlend", mode);

    public static void SetDstBlendMode(this Material self, int mode) => Arguments.Existing(self).SetInt("_DstBlend", mode);
}
