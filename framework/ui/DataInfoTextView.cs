using System.Globalization;

namespace Tolvo.UI;

/// <summary>Shows a value in a text mesh, in the form that a subclass gives it.</summary>
public abstract class DataInfoTextView : Component
{
    [Saved] private WorldText? _textMesh;

    public virtual void UpdateView(int value) => Show(FormatData(value));

    public virtual void UpdateView(string value) => Show(FormatData(value));

    public virtual void UpdateView(float value) => Show(FormatData(value));

    public virtual string FormatData(int value) => value.ToString(CultureInfo.InvariantCulture);

    public virtual string FormatData(string value) => value;

    public virtual string FormatData(float value) => value.ToString(CultureInfo.InvariantCulture);

    private void Show(string text)
    {
        if (_textMesh.Exists())
        {
            _textMesh.Text = text;
        }
    }
}
