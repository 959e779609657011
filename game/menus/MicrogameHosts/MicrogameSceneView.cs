using System.Collections;
using Tolvo.Flow;
using Tolvo.UI;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>
/// A screen over the level in which one microgame is played: the player slides in on one panel and the game board on the
/// other, and when the game ends both slide away and the level goes on.
/// </summary>
public class MicrogameSceneView : View
{
    public const string LEAVE_MICROGAME_ACTION = BaseMicrogame.END_MICROGAME_ACTION_KEY;

    /// <summary>The player in the level below, put out while the screen's own slides in on its panel.</summary>
    private readonly HiddenZibbet m_HiddenPlayer = new();
    private bool m_HasEnded;
    private bool m_HasLeft;

    /// <summary>The game of the screen when the scene places one; otherwise it is made from the template of the obstacle's microgame.</summary>
    [Saved] public BaseMicrogame? Microgame { get; set; }

    /// <summary>Played when the screen is opened without an obstacle, or the obstacle names no microgame.</summary>
    [Saved] public eMicrogame HostedMicrogame { get; set; }

    /// <summary>The panel with the playing character; the screen leaves once it has slid out.</summary>
    [Saved] public UIPanel? CharacterPanel { get; set; }

    /// <summary>The panel with the game board.</summary>
    [Saved] public UIPanel? GamePanel { get; set; }

    /// <summary>Where a microgame made from its template is placed; the game panel when none is set.</summary>
    [Saved] public Transform? MicrogameAnchor { get; set; }

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        var microgame = Microgame.OrNull() ?? MakeMicrogame(parameters);
        if (microgame is null)
        {
            // Without a game the level would wait for good: the screen goes straight back.
            OnMicrogameEnded(null);
            return;
        }

        Microgame = microgame;
        m_HiddenPlayer.Hide(MICROGAME_TO_CHARACTER[MicrogameKind(parameters)], SceneObject);
        PreparePanels();
        microgame.Initialize(OnMicrogameEnded, parameters);
        StartRoutine(ShowPanelsWhenPictured());
    }

    /// <summary>The game is over: both panels slide out, and the character panel's arrival out of sight leaves the screen.</summary>
    public virtual void OnMicrogameEnded(BaseMicrogame? microgame)
    {
        if (m_HasEnded)
        {
            return;
        }

        m_HasEnded = true;
        if (!CharacterPanel.Exists())
        {
            GamePanel.OrNull()?.Hide(true, true, false);
            OnCharacterHideComplete(true);
            return;
        }

        // Hidden first, then heard: a slide-in cut short by the hide reports at once, before the panel is out of sight.
        CharacterPanel.Hide(true, true, false);
        GamePanel.OrNull()?.Hide(true, true, false);
        CharacterPanel.PanelAnimationComplete += OnCharacterHideComplete;
    }

    /// <summary>Hands the level back once the character panel is out of sight.</summary>
    public void OnCharacterHideComplete(bool isHidden)
    {
        if (!isHidden || m_HasLeft)
        {
            return;
        }

        m_HasLeft = true;
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(LEAVE_MICROGAME_ACTION, null, null, SceneLoadMode.Additive);
        }
    }

    /// <summary>
    /// Slides the panels in once the card holds the screen's pictures and those of what its game loads later, such as the
    /// symbols to trace: a game chooses some of its pictures only as it starts, such as the puzzle's strips, and the frame
    /// that slid them in would copy those at once. What it loads later is kept on the card for as long as the screen is open.
    /// </summary>
    private IEnumerator ShowPanelsWhenPictured()
    {
        (SceneObject? Shown, float Scale)[] later = [.. PicturesAhead.LoadedUnder(Microgame.OrNull()?.SceneObject)];
        yield return PicturesAhead.Prepare([(SceneObject, 1f), .. later]);
        if (!m_HasEnded)
        {
            CharacterPanel.OrNull()?.Show(true, true, false);
            GamePanel.OrNull()?.Show(true, true, false);
        }

        yield return PicturesAhead.Keep(later, () => !m_HasLeft);
    }

    /// <summary>Readies the panels just before they slide in; a screen whose game needs to know them hooks in here.</summary>
    protected virtual void PreparePanels()
    {
    }

    public override void OnViewClosed()
    {
        base.OnViewClosed();
        m_HiddenPlayer.Show();
    }

    protected override void OnDestroy()
    {
        m_HiddenPlayer.Show();
        base.OnDestroy();
    }

    /// <summary>The microgame of the obstacle that opened the screen, or the screen's own when none names one.</summary>
    private eMicrogame MicrogameKind(Dictionary<string, object?>? parameters) =>
        (parameters?.GetValueOrDefault(ObstacleMicrogameState.MICROGAME_STATE_KEY) as ObstacleMicrogameState)?.ObstacleContext?.CurrentMicrogame
        ?? HostedMicrogame;

    /// <summary>The microgame of the obstacle that opened the screen, from its template, placed on the game board.</summary>
    private BaseMicrogame? MakeMicrogame(Dictionary<string, object?>? parameters)
    {
        var kind = MicrogameKind(parameters);
        var path = TemplateMicrogameState.TemplatePath(kind);
        if (Resources.Load<SceneObject>(path) is not { } template || template.GetComponent<BaseMicrogame>() is null)
        {
            Detolvo.LogError($"No microgame template at {path}; the screen {Key} closes without a game.");
            return null;
        }

        var copy = (SceneObject)EngineObject.Instantiate(template);
        copy.Transform.SetParent(MicrogameAnchor.OrNull() ?? GamePanel.OrNull()?.Transform ?? Transform, keepWorldPose: false);
        return copy.GetComponent<BaseMicrogame>();
    }
}
