using Tolvo.UI;

namespace Tolvo.Videos.UI;

/// <summary>One of the controls over a video, which fades in and out.</summary>
public class VideoPlayerControl : Component
{
    [Saved] private GraphicFader? _graphicFader;

    /// <summary>True fades the control in, false fades it out.</summary>
    public bool IsEnabled
    {
        set
        {
            if (!_graphicFader.Exists())
            {
                return;
            }

            if (value)
            {
                _graphicFader.FadeIn();
            }
            else
            {
                _graphicFader.FadeOut();
            }
        }
    }
}
