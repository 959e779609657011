/*
 * Sizes, colours and slides one banner. The loading screen first calls ScaleMiddleSliceToWidth,
 * then reads the slice widths and CenterOffset to place the banner, and then calls
 * InitializeLoadingPanel for the portrait and colours. Widths are measured from the renderers on
 * each read, so they follow the scaling. Show and Hide share one delay timer, which OnFrame
 * advances.
 */
using System.Globalization;
using Tolvo.Sprites;
using Tolvo.UI;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>One banner of the loading screen: a three-slice band in a character's colours, with the character's portrait.</summary>
public class LoadingPanel : UIPanel
{
    public const float PIXEL_BUFFER = 6f;
    public const string PANEL_RAMP_TEXTURES_PATH = "ColorRamps/CharacterSelection/";
    public const string ATLAS_PATH = "SpriteAtlases/InGame/CharacterSelection/CharacterSelect_{0}_Atlas/CharacterSelect_{0}_AtlasData";
    public const int NUM_ZIBBETS_FOR_SMALL_SCALE = 4;
    public const float SMALL_ZIBBET_SPRITE_SCALE = 0.85f;
    public const float EXTRA_OFFSET_FOR_LAST_PANEL = -70f;

    /// <summary>Each character's colour ramp.</summary>
    public static readonly IReadOnlyDictionary<eCharacter, string> CHARACTER_TO_PANEL_RAMP = new Dictionary<eCharacter, string>
    {
        [eCharacter.ORLA_VINTRESS] = "RampBannerOV",
        [eCharacter.ZUZI_DUDARAZ] = "RampBannerSB",
        [eCharacter.POPPA_ROZI] = "RampBannerPF",
        [eCharacter.MOSSWHISK] = "RampBannerMW",
        [eCharacter.GLENSILK] = "RampBannerGS",
        [eCharacter.BARLEYTON] = "RampBannerBT",
    };

    /// <summary>How far across its band each portrait sits.</summary>
    public static readonly IReadOnlyDictionary<eCharacter, float> CHARACTER_HORZ_OFFSET = new Dictionary<eCharacter, float>
    {
        [eCharacter.ORLA_VINTRESS] = 60f,
        [eCharacter.ZUZI_DUDARAZ] = 30f,
        [eCharacter.POPPA_ROZI] = 80f,
        [eCharacter.MOSSWHISK] = 0f,
        [eCharacter.GLENSILK] = 60f,
        [eCharacter.BARLEYTON] = 70f,
    };

    /// <summary>How far up its band each portrait sits.</summary>
    public static readonly IReadOnlyDictionary<eCharacter, float> CHARACTER_VERT_OFFSET = new Dictionary<eCharacter, float>
    {
        [eCharacter.ORLA_VINTRESS] = 0f,
        [eCharacter.ZUZI_DUDARAZ] = -30f,
        [eCharacter.POPPA_ROZI] = 0f,
        [eCharacter.MOSSWHISK] = 0f,
        [eCharacter.GLENSILK] = 0f,
        [eCharacter.BARLEYTON] = 0f,
    };

    private readonly Timer m_DelayTimer = new(0f);

    [Saved] public TolvoSprite? LeftSlice { get; set; }

    [Saved] public TolvoSprite? MiddleSlice { get; set; }

    [Saved] public TolvoSprite? RightSlice { get; set; }

    [Saved] public TolvoSprite? LeftBar { get; set; }

    [Saved] public TolvoSprite? ZibbetSprite { get; set; }

    [Saved] public Transform? ZibbetSpriteAnchor { get; set; }

    [Saved] public float VerticalOffsetPerZibbet { get; set; } = 10f;

    public float LeftSliceWidth => Width(LeftSlice);

    public float MiddleSliceWidth => Width(MiddleSlice);

    public float RightSliceWidth => Width(RightSlice);

    /// <summary>
    /// Counts the hidden overlap too: after scaling to 200 with ends of 40 and 60 this gives 306,
    /// though the band spans 300.
    /// </summary>
    public float TotalPanelWidth => LeftSliceWidth + MiddleSliceWidth + RightSliceWidth;

    /// <summary>How far the middle of the three slices' bounds lies from the middle slice.</summary>
    public float CenterOffset
    {
        get
        {
            // Starts as null, not as an empty box, so that the origin is not drawn into the
            // bounds; the first renderer found seeds them.
            Bounds? all = null;
            foreach (var slice in (TolvoSprite?[])[LeftSlice, MiddleSlice, RightSlice])
            {
                if (slice?.GetComponentInChildren<Renderer>() is { } renderer)
                {
                    var bounds = all ?? renderer.Bounds;
                    bounds.Encapsulate(renderer.Bounds);
                    all = bounds;
                }
            }

            // Ends of unequal width push the middle of the bounds aside: with a left end of 20 and
            // a right end of 40 the result is 10. With no renderer or no middle slice it is 0.
            return all is { } box && MiddleSlice.Exists() ? box.Center.X - MiddleSlice.Transform.Position.X : 0f;
        }
    }

    public void InitializeLoadingPanel(eCharacter character, int numPanels, bool extraOffset)
    {
        // The character's name in Pascal case fills both slots of ATLAS_PATH, so the atlas folder
        // and its data asset must be named alike.
        var name = character.ToString().ToPascalCaseInvariant();
        if (ZibbetSprite.Exists())
        {
            ZibbetSprite.SwitchCollectionAndSprite(Resources.Load<TolvoSpriteAtlasData>(string.Format(CultureInfo.InvariantCulture, ATLAS_PATH, name)), 0);
            ZibbetSprite.Transform.LocalScale = numPanels >= NUM_ZIBBETS_FOR_SMALL_SCALE
                ? new Vector3(SMALL_ZIBBET_SPRITE_SCALE, SMALL_ZIBBET_SPRITE_SCALE, 1f)
                : Vector3.One;
        }

        if (ZibbetSpriteAnchor.Exists())
        {
            // The lift is counted from two panels: with the default of 10 per character, two
            // panels add nothing, four add 20, and a single one lowers the portrait by 10.
            var move = new Vector3(
                CHARACTER_HORZ_OFFSET[character] + (extraOffset ? EXTRA_OFFSET_FOR_LAST_PANEL : 0f),
                CHARACTER_VERT_OFFSET[character] + VerticalOffsetPerZibbet * (numPanels - 2),
                0f);
            // The move is turned by the anchor's rotation so that it runs along a slanted band. It
            // is added to the present position, so a second call on the same panel would shift the
            // portrait again.
            ZibbetSpriteAnchor.LocalPosition += Vector3.Transform(move, ZibbetSpriteAnchor.LocalRotation);
        }

        // The indexer throws for a character without an entry, so a new character needs one here
        // and in both offset maps.
        var ramp = Resources.Load<Texture>(PANEL_RAMP_TEXTURES_PATH + CHARACTER_TO_PANEL_RAMP[character]);
        foreach (var slice in (TolvoSprite?[])[LeftSlice, MiddleSlice, RightSlice, LeftBar])
        {
            slice?.GetComponentInChildren<Renderer>()?.Material.SetTexture("_RampTex", ramp);
        }
    }

    /// <summary>Stretches the middle slice, which runs three units under each end slice, and moves the ends out to it.</summary>
    public void ScaleMiddleSliceToWidth(float targetMiddleSliceWidth)
    {
        // A middle slice without measurable width would make the scale below a division by zero,
        // so the panel is left as it was.
        if (!MiddleSlice.Exists() || MiddleSliceWidth <= 0f)
        {
            return;
        }

        var middle = MiddleSlice.Transform;
        // Scales by wanted width over present width: for a target of 200 and a slice now 103 wide
        // at scale 1, 206 / 103 gives a scale of 2.
        middle.LocalScale = middle.LocalScale with { X = middle.LocalScale.X * (targetMiddleSliceWidth + PIXEL_BUFFER) / MiddleSliceWidth };
        // The width is measured again after scaling, so this is half the target: (206 - 6) / 2 =
        // 100. A left end 40 wide then has its centre 120 to the left of the middle.
        var half = (MiddleSliceWidth - PIXEL_BUFFER) / 2f;
        if (LeftSlice.Exists())
        {
            LeftSlice.Transform.LocalPosition = LeftSlice.Transform.LocalPosition with { X = middle.LocalPosition.X - half - LeftSliceWidth / 2f };
        }

        if (RightSlice.Exists())
        {
            RightSlice.Transform.LocalPosition = RightSlice.Transform.LocalPosition with { X = middle.LocalPosition.X + half + RightSliceWidth / 2f };
        }
    }

    /// <summary>
    /// The lambda calls the inherited Show without a delay; the same holds for Hide.
    /// </summary>
    public void Show(float delay) => Slide(delay, () => Show());

    public void Hide(float delay) => Slide(delay, () => Hide());

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!PauseManager.Instance.IsPaused)
        {
            m_DelayTimer.Update();
        }
    }

    private void Slide(float delay, Action slide)
    {
        // There is only one timer and one handler, so a Hide asked for while a Show still waits
        // takes its place. A delay of zero or less slides within this call.
        if (delay > 0f)
        {
            m_DelayTimer.OnDone = slide;
            m_DelayTimer.Start(delay);
        }
        else
        {
            slide();
        }
    }

    /// <summary>
    /// A missing slice or renderer counts as zero width, which keeps the layout sums usable.
    /// </summary>
    private static float Width(TolvoSprite? slice) => slice?.GetComponentInChildren<Renderer>()?.Bounds.Size.X ?? 0f;
}
