namespace SundrelQuest;

/// <summary>Gives its object the position and scale meant for the device's class of screen.</summary>
public class TransformToRatio : Component
{
    private const float WideRatio = 1.7777778f;
    private const float PhoneRatio = 1.5f;
    private const float TabletRatio = 1.3333334f;

    public enum eScreenRatio
    {
        iPhone_16_9,
        iPhone_3_2,
        iPad_4_3,
    }

    [Saved] public List<sRatioValues> m_RatioTransforms { get; set; } = [];

    /// <summary>The class of the screen in pixels; ties go to the wider class.</summary>
    public static eScreenRatio ScreenRatio() => ClassOf((float)Screen.Width / Screen.Height);

    public static eScreenRatio GetClosestScreenRatio(int width, int height) => ClassOf((float)width / height);

    protected override void OnCreate()
    {
        var device = ScreenRatio();
        var match = m_RatioTransforms.Find(entry => ClassOf(MathF.Truncate(entry.m_ScreenSize.X) / MathF.Truncate(entry.m_ScreenSize.Y)) == device);
        if (match is not null)
        {
            Transform.LocalPosition = match.m_LocalPosition;
            Transform.LocalScale = match.m_LocalScale;
        }
    }

    private static eScreenRatio ClassOf(float r) =>
        MathF.Abs(r - WideRatio) <= MathF.Abs(r - PhoneRatio) ? eScreenRatio.iPhone_16_9
        : MathF.Abs(r - PhoneRatio) <= MathF.Abs(r - TabletRatio) ? eScreenRatio.iPhone_3_2
        : eScreenRatio.iPad_4_3;

    /// <summary>The position and scale for screens of one size's class.</summary>
    public sealed class sRatioValues
    {
        [Saved] public Vector2 m_ScreenSize { get; set; }

        [Saved] public Vector3 m_LocalPosition { get; set; }

        [Saved] public Vector3 m_LocalScale { get; set; } = Vector3.One;
    }
}
