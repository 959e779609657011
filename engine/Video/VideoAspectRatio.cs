namespace Tolvo.Engine;

/// <summary>How a picture is fitted to what shows it.</summary>
public enum VideoAspectRatio
{
    /// <summary>At the picture's own size in pixels.</summary>
    NoScaling = 0,
    /// <summary>As high as the view, its shape kept.</summary>
    FitVertically = 1,
    /// <summary>As wide as the view, its shape kept.</summary>
    FitHorizontally = 2,
    /// <summary>As large as fits inside the view, its shape kept.</summary>
    FitInside = 3,
    /// <summary>As small as covers the whole view, its shape kept.</summary>
    FitOutside = 4,
    /// <summary>Stretched over the whole view, its shape lost.</summary>
    Stretch = 5,
}
