using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Runs a level's scenery alone, travelling at a steady speed, so that a showcase scene can show its layers.</summary>
public sealed class LevelPreview : Component
{
    private LevelController? m_Level;

    /// <summary>The level template's path, such as Prefabs/Levels/Thistlemoor.</summary>
    [Saved] public string Level { get; set; } = "";

    /// <summary>Units a second that the group would run.</summary>
    [Saved] public float Speed { get; set; } = 280f;

    protected override void OnFirstFrame()
    {
        if (Camera.Main is not { } camera || Resources.Load<SceneObject>(Level) is not { } template)
        {
            Log.Error($"There is no camera or no level at '{Level}'.");
            return;
        }

        var bottomLeft = camera.ScreenToWorldPoint(Vector3.Zero);
        var topRight = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, 0f));
        (LeftEdgeOfCamera, RightEdgeOfCamera, TopEdgeOfCamera, BottomEdgeOfCamera) =
            (bottomLeft.X, topRight.X, topRight.Y, bottomLeft.Y);
        m_Level = Instantiate(template, Transform).GetComponent<LevelController>();
        m_Level?.Initialize();
    }

    protected override void OnFrame() => m_Level?.MoveLevel(Speed * Time.Delta);
}
