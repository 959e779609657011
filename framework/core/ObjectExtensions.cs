using System.Globalization;

namespace Tolvo.Core;

/// <summary>Destroys and names objects.</summary>
public static class ObjectExtensions
{
    /// <summary>Destroys at the end of the frame, or at once while the app is not playing.</summary>
    public static void Destroy(this EngineObject self)
    {
        if (Application.IsPlaying)
        {
            EngineObject.Destroy(Arguments.Existing(self));
        }
        else
        {
            EngineObject.DestroyNow(Arguments.Existing(self));
        }
    }

    /// <summary>The object's name without the "(Clone)" that copying adds.</summary>
    public static string GetNameWithoutClone(this EngineObject self) => Arguments.Existing(self).Name.Replace("(Clone)", "");

    /// <summary>The object as text, with numbers and dates written alike on every device.</summary>
    public static string ToStringInvariant(this object self) =>
        string.Format(CultureInfo.InvariantCulture, "{0}", self ?? throw new ArgumentNullException(nameof(self)));
}
