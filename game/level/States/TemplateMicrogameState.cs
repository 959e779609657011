using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>Plays the current microgame from its template, made under this state and destroyed when it ends.</summary>
public class TemplateMicrogameState : ObstacleMicrogameState
{
    public const string MICROGAME_TEMPLATE_PATH = "Prefabs/Microgames/{0}/{0}";

    protected BaseMicrogame? m_Microgame;

    public BaseMicrogame? Microgame => m_Microgame.OrNull();

    /// <summary>Where the template of a microgame lies.</summary>
    public static string TemplatePath(eMicrogame microgame) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, MICROGAME_TEMPLATE_PATH, microgame.ToString().ToPascalCaseInvariant());

    /// <summary>Whether the game has the microgame at all: its template is in the content.</summary>
    public static bool HasTemplate(eMicrogame microgame) => ContentIndex.FilesAt(TemplatePath(microgame)).Count > 0;

    public override void OnBegin()
    {
        base.OnBegin();
        if (ObstacleContext is not { } context)
        {
            return;
        }

        PrepareMicrogame(context);
        StartMicrogame(TemplatePathFor(context.CurrentMicrogame));
    }

    /// <summary>Where this state finds the template of the microgame that it makes.</summary>
    public string TemplatePathFor(eMicrogame microgame) => GetMicrogameTemplatePath(microgame.ToString().ToPascalCaseInvariant());

    /// <summary>Destroys the finished microgame before the chain moves on.</summary>
    public virtual void OnMicrogameEnded(BaseMicrogame? microgame)
    {
        if (microgame.Exists())
        {
            EngineObject.Destroy(microgame.SceneObject);
        }

        m_Microgame = null;
        MicrogameEnded();
    }

    /// <summary>The template of the microgame by its name in Pascal case; states that play a variant name their own.</summary>
    protected virtual string GetMicrogameTemplatePath(string microgameName) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, MICROGAME_TEMPLATE_PATH, microgameName);

    /// <summary>Readies the obstacle just before its microgame is made.</summary>
    protected virtual void PrepareMicrogame(ObstacleContext context)
    {
    }

    /// <summary>Makes and starts the microgame of a template; without one the obstacle could never finish, so the state ends.</summary>
    protected void StartMicrogame(string path)
    {
        var template = Resources.Load<SceneObject>(path);
        if (template?.GetComponent<BaseMicrogame>() is null)
        {
            Detolvo.LogError($"No microgame template at {path}; the obstacle {ObstacleContext?.Name} goes on without it.");
            MicrogameEnded();
            return;
        }

        var copy = (SceneObject)EngineObject.Instantiate(template);
        copy.Transform.SetParent(Transform, keepWorldPose: false);
        m_Microgame = copy.GetComponent<BaseMicrogame>();
        m_Microgame!.Initialize(OnMicrogameEnded, m_Parameters);
    }
}
