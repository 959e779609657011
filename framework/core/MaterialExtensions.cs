namespace Tolvo.Core;

/// <summary>Sets the blend factors of shaders that read them from properties.</summary>
public static class MaterialExtensions
{
    /// <summary>Sets the factor that the drawn colour is blended with, by its engine code.</summary>
    public static void SetSrcBlendMode(this Material self, int mode) => Arguments.Existing(self).SetInt("_SrcBlend", mode);

    /// <summary>Sets the factor that the colour already there is blended with, by its engine code.</summary>
    public static void SetDstBlendMode(this Material self, int mode) => Arguments.Existing(self).SetInt("_DstBlend", mode);
}
