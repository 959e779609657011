using System.Globalization;

namespace Tolvo.UI;

/// <summary>Shows a value in a text mesh, in the form that a subclass gives it.</summary>
public abstract class DataInfoTextView : Component
{
    [Saved] private WorldText? _textMesh;

    /// <summary>Shows a whole number, in the form <see cref="FormatData(int)"/> gives it.</summary>
    public virtual void UpdateView(int value) => Show(FormatData(value));

    /// <summary>Shows a text, in the form <see cref="FormatData(string)"/> gives it.</summary>
    public virtual void UpdateView(string value) => Show(FormatData(value));

    /// <summary>Shows a number, in the form <see cref="FormatData(float)"/> gives it.</summary>
    public virtual void UpdateView(float value) => Show(FormatData(value));

    /// <summary>The number's text; plain digits unless a subclass says otherwise.</summary>
    public virtual string FormatData(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text to show; the value itself unless a subclass says otherwise.</summary>
    public virtual string FormatData(string value) => value;

    /// <summary>The number's text, written the same in every culture unless a subclass says otherwise.</summary>
    public virtual string FormatData(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void Show(string text)
    {
        if (_textMesh.Exists())
        {
            _textMesh.Text = text;
        }
    }
}
