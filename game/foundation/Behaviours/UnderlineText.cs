/*
 * Places a two-point line below the bounds of the WorldText on the same object. OnFirstFrame
 * fetches both components and draws once; OnFrame calls SetLine again when the text differs from
 * the last one seen. A new colour, width or spacing doesn't cause a redraw by itself, so SetLine
 * must be called after changing one.
 */
namespace SundrelQuest;

/// <summary>Draws a line under a text, redrawn whenever the text changes.</summary>
public class UnderlineText : Component
{
    public const string LINE_SHADER = "Tolvo Studios/Unlit Transparent";

    private WorldText? m_Text;
    private string? m_CurrentText;
    private LineRenderer? m_LineRenderer;

    [Saved] public Color m_LineColor { get; set; } = Color.White;

    [Saved] public float m_SpaceBetweenLineAndText { get; set; }

    [Saved] public float m_LineWidth { get; set; }

    public void SetLine()
    {
        // A call before OnFirstFrame ends here too, as neither component has been fetched yet.
        if (m_Text is null || m_LineRenderer is null)
        {
            return;
        }

        m_LineRenderer.Material.Color = m_LineColor;
        (m_LineRenderer.StartWidth, m_LineRenderer.EndWidth) = (m_LineWidth, m_LineWidth);
        var bounds = m_Text.Bounds;
        var y = bounds.Min.Y - m_SpaceBetweenLineAndText;
        // The corners are converted into the text's local space before the line gets them.
        m_LineRenderer.SetPoints(
        [
            m_Text.Transform.InverseTransformPoint(new Vector3(bounds.Min.X, y, bounds.Min.Z)),
            m_Text.Transform.InverseTransformPoint(new Vector3(bounds.Max.X, y, bounds.Max.Z)),
        ]);
    }

    protected override void OnFirstFrame()
    {
        m_Text = GetComponent<WorldText>();
        m_LineRenderer = GetComponent<LineRenderer>();
        if (m_LineRenderer is not null)
        {
            // The material has to be in place before SetLine, which writes the colour to it.
            m_LineRenderer.SharedMaterial = new Material(Shader.Find(LINE_SHADER));
        }

        m_CurrentText = m_Text?.Text;
        SetLine();
    }

    protected override void OnFrame()
    {
        if (m_Text is not null && m_Text.Text != m_CurrentText)
        {
            m_CurrentText = m_Text.Text;
            SetLine();
        }
    }
}
