using Tolvo.AgeGates.UI;
using Tolvo.UI;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The grown-up taps the picture the title names, such as the grey circle, among shapes of other kinds and shades.</summary>
public class ShapeChallenge : KeyedChallenge
{
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public const string ChallengeName = "Shape";
    /// <summary>The start of the text key of the title naming a shade and shape.</summary>
    public const string TitleKeyPrefix = "AGEGATE_SHAPE_";

    private readonly int _allShapesLength;
    private readonly int _allColoursLength;

    /// <summary>A shape question over those parts of the screen, moved to the layer the parameters name.</summary>
    public ShapeChallenge(AgeGateViewUi? ui, IReadOnlyDictionary<string, object?>? parameters)
        : base(ui)
    {
        _allShapesLength = Enum.GetValues<Shapes>().Length;
        _allColoursLength = Enum.GetValues<Colours>().Length;
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.GateType, ChallengeName);
        ApplyLayerParameter(parameters);
    }

    /// <summary>The shapes a key can show.</summary>
    public enum Shapes
    {
        /// <summary>A triangle.</summary>
        Triangle = 0,
        /// <summary>A square.</summary>
        Square = 1,
        /// <summary>A circle.</summary>
        Circle = 2,
        /// <summary>A heart.</summary>
        Heart = 3,
    }

    /// <summary>The shades a shape can have.</summary>
    public enum Colours
    {
        /// <summary>Black.</summary>
        Black = 0,
        /// <summary>Grey.</summary>
        Grey = 1,
        /// <summary>White.</summary>
        White = 2,
    }

    /// <summary>The shape buttons showing, in order.</summary>
    public List<TUIButton> ShapeButtons { get; } = [];

    /// <summary>A tapped shape is tried whatever the length of its name.</summary>
    protected override bool TriesAtAnswerLength => false;

    /// <summary>The resource path of a shape's sprite.</summary>
    public static string GetPath(Shapes shape) => shape switch
    {
        Shapes.Square => "Sprites/Square",
        Shapes.Circle => "Sprites/Circle",
        Shapes.Heart => "Sprites/Heart",
        _ => "Sprites/Triangle",
    };

    /// <summary>A shade drawn from the shared generator.</summary>
    public static Colours GenerateRandomColour() => (Colours)Rng.Range(0, Enum.GetValues<Colours>().Length);

    /// <summary>A shape drawn from the shared generator.</summary>
    public static Shapes GenerateRandomShape() => (Shapes)Rng.Range(0, Enum.GetValues<Shapes>().Length);

    /// <summary>The colour a shade is drawn in.</summary>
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

    /// <summary>Writes the title that names the shade and shape to tap.</summary>
    public virtual void SetLocalizedShapeQuestion(string colorShape)
    {
        var key = TitleKeyPrefix + colorShape;
        Title = AgeGateUtilities.GetLocalizedText(key, key) ?? key;
    }

    /// <summary>Shows the shape keys on a taller card and takes their buttons.</summary>
    public override void EnableUI()
    {
        SetCommonUIActive(true);
        TallenBackgroundForPictureKeys();
        SetupButtons();
    }

    /// <summary>Hides the shape keys and brings the number entry back.</summary>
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
