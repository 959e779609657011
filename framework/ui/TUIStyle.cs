using Tolvo.Core;

namespace Tolvo.UI;

/// <summary>Names the app's default style, which screens fall back on.</summary>
[ResourcePath("UI/TUIStyle")]
public sealed class TUIStyle : ScriptableSingleton<TUIStyle>
{
    [Saved] private TUIStyleResource? _styleResource;

    /// <summary>The app's default style, or null when none is set.</summary>
    public TUIStyleResource? Style => _styleResource;
}
