namespace SundrelQuest;

/// <summary>
/// The stained-glass room: every collection reward is a piece of one of the six windows. After a collection quest the new
/// piece drops in, is welded and named, and the room goes back to the menu once both have ended.
/// </summary>
public class StainGlassRoomView : RewardRoomView
{
    public const string EVENT_STICKER_PLACED = "STICKER_PLACED";
    public const string EVENT_ALL_STICKERS_PLACED = "ALL_STICKERS_PLACED";
    public const string EVENT_OPEN_STAINED_GLASS_ROOM = "OPEN_STAINED_GLASS_ROOM";
    public const string MAIN_MENU_VIEW_KEY = "MAIN_MENU";
    public const float DROP_SCALE = 6f;
    public const string GIFT_RECEIVED_RESULT = "Stained Glass";

    private StainGlassSticker? m_StickerToPlace;
    private StainedGlassWindow? m_WindowToLight;
    private bool m_IsVOFinished;

    /// <summary>The sparks template of the room in use, read by its pieces.</summary>
    public static SceneObject? Sparkles { get; set; }

    /// <summary>The sparks that weld a piece in.</summary>
    [Saved] public SceneObject? OriginalSparkle { get; set; }

    public StainGlassSticker? StickerToPlace => m_StickerToPlace;

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        Sparkles = OriginalSparkle;
        Load();
        foreach (var window in GetComponentsInChildren<StainedGlassWindow>())
        {
            window.RefreshLight(0f);
        }
    }

    /// <summary>Prepares the piece the payoff in progress awards: big and clear, above the room, until it drops in.</summary>
    public void Load()
    {
        var name = AchievementRewardName();
        if (name.Length == 0 || RoomStickers.GetValueOrDefault(name) is not { } sticker)
        {
            return;
        }

        if (sticker.StickerObject is { } picture)
        {
            picture.SetLayer(Layers.UI, isRecursive: true);
            picture.Transform.LocalScale = new Vector3(DROP_SCALE, DROP_SCALE, 1f);
            foreach (var renderer in picture.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                renderer.Material.Color = new Color(1f, 1f, 1f, 0f);
            }
        }

        m_StickerToPlace = sticker as StainGlassSticker;
    }

    public override void OnViewOpened()
    {
        base.OnViewOpened();
        if (FromViewKey == MAIN_MENU_VIEW_KEY)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_OPEN_STAINED_GLASS_ROOM, AreAllStickersPlaced()));
        }
    }

    public override void ResumeAfterPayoff()
    {
        if (m_StickerToPlace is null)
        {
            base.ResumeAfterPayoff();
            return;
        }

        m_WindowToLight = m_StickerToPlace.GetComponentInParent<StainedGlassWindow>();
        m_StickerToPlace.ShowSticker(OnPiecePlaced, OnPieceWelded);
    }

    public void OnPiecePlaced()
    {
        // Its window throws more light now that the piece is in.
        m_WindowToLight?.RefreshLight(StainedGlassWindow.LIGHT_FADE_TIME);
        var all = AreAllStickersPlaced();
        NotifyObservers(VoiceoverEventHandler.BuildParameters(all ? EVENT_ALL_STICKERS_PLACED : EVENT_STICKER_PLACED, onEnd: _ =>
        {
            m_IsVOFinished = true;
            TryResumeAfterPayoff();
        }));
        Telemetry.Gift_Received(GIFT_RECEIVED_RESULT);
    }

    public void OnPieceWelded()
    {
        m_StickerToPlace = null;
        TryResumeAfterPayoff();
    }

    /// <summary>Leaves once the welding and the line have both ended, whichever is last.</summary>
    public void TryResumeAfterPayoff()
    {
        if (m_StickerToPlace is null && m_IsVOFinished)
        {
            base.ResumeAfterPayoff();
        }
    }
}
