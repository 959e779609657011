using Tolvo.UI;
namespace Tolvo.AgeGates.UI;

/// <summary>A digit key of the gate's keypad.</summary>
public class AgeGateKeypadButton : TUIButton
{
    [Saved] private int _buttonNumber;

    /// <summary>The digit the key types.</summary>
    public int ButtonNumber => _buttonNumber;
}
