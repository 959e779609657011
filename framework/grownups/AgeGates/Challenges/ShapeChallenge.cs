using Tolvo.AgeGates.UI;
using Tolvo.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The grown-up taps the picture the title names, such as the grey circle, among shapes of other kinds and shades.</summary>
public class ShapeChallenge : KeyedChallenge
{
    public const string ChallengeName = "Shape";
    public const string TitleKeyPrefix = "AGEGATE_SHAPE_";

    private readonly int _allShapesLength;
    private readonly int _allColoursLength;

    public ShapeChallenge(AgeGateViewUi? ui, IReadOnlyDictionary<string, object?>? parameters)
        : base(ui)
    {
        _allShapesLength = Enum.GetValues<Shapes>().Length;
        _allColoursLength = Enum.GetValues<Colours>().Length;
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.GateType, ChallengeName);
        ApplyLayerParameter(parameters);
    }

    public enum Shapes
    {
        Triangle = 0,
        Square = 1,
        Circle = 2,
        Heart = 3,
    }

    public enum Colours
    {
        Black = 0,
        Grey = 1,
        White = 2,
    }

    public List<TUIButton> ShapeButtons { get; } = [];

    protected override bool TriesAtAnswerLength => false;

    public static string GetPath(Shapes shape) => shape switch
    {
        Shapes.Square => "Sprites/Square",
        Shapes.Circle => "Sprites/Circle",
        Shapes.Heart => "Sprites/Heart",
        _ => "Sprites/Triangle",
    };

    public static Colours GenerateRandomColour() => (Colours)Rng.Range(0, Enum.GetValues<Colours>().Length);

    public static Shapes GenerateRandomShape() => (Shapes)Rng.Range(0, Enum.GetValues<Shapes>().Length);

    public static Color Tint(Colours colour) => colour switch
    {
        Colours.Black => new Color(0f, 0f, 0f, 1f),
        Colours.Grey => new Color(0.6f, 0.6f, 0.6f, 1f),
        _ => new Color(1f, 1f, 1f, 1f),
    };

    /// <summary>
    /// A new question: each button a different shape, the first three of different shades too, and one of them right.
    /// </summary>
    public override void Reset()
    {
        // The base constructor draws before the buttons are known.
        if (ShapeButtons is not { Count: > 0 })
        {
            return;
        }

        var shapes = new List<Shapes> { Shapes.Triangle, Shapes.Square, Shapes.Circle, Shapes.Heart };
        var colours = new List<Colours> { Colours.White, Colours.Grey, Colours.Black };
        var right = Rng.Range(0, ShapeButtons.Count);
        var colour = (Colours)Rng.Range(0, _allColoursLength);
        var shape = (Shapes)Rng.Range(0, _allShapesLength);
        for (var i = 0; i < ShapeButtons.Count; i++)
        {
            var name = $"{colour}{shape}";
            if (i == right)
            {
                Answer = name;
                SetLocalizedShapeQuestion(name);
            }

            var button = ShapeButtons[i];
            button.Text?.SetValue(name);
            if (button.TargetGraphic is TUIImage image)
            {
                image.SetTexture(Resources.Load<Texture>(GetPath(shape)));
                image.Color = Tint(colour);
            }

            shapes.Remove(shape);
            colours.Remove(colour);
            if (shapes.Count > 0)
            {
                colour = colours.Count > 0 ? colours[Rng.Range(0, colours.Count)] : (Colours)Rng.Range(0, _allColoursLength);
                shape = shapes[Rng.Range(0, shapes.Count)];
            }
        }
    }

    public virtual void SetLocalizedShapeQuestion(string colorShape)
    {
        var key = TitleKeyPrefix + colorShape;
        Title = AgeGateUtilities.GetLocalizedText(key, key) ?? key;
    }

    public override void EnableUI()
    {
        SetCommonUIActive(true);
        TallenBackgroundForPictureKeys();
        SetupButtons();
    }

    public override void DisableUI() => SetCommonUIActive(false);

    /// <summary>Shows the picture keys in place of the number entry.</summary>
    protected void SetCommonUIActive(bool active)
    {
        SetPictureKeysActive(active);
        AgeGateViewUi.SetActive(UI?.KeypadShapes, active);
    }

    /// <summary>Takes the keypad's buttons that are showing now, in order.</summary>
    protected void SetupButtons() => ShapeButtons.AddRange(UI?.Keypad?.ShownButtons() ?? []);
}
