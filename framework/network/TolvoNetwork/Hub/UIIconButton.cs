namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Makes a button of the hub (a big picture, a film, a store button) count as a tap on the app's icon.</summary>
public sealed class UIIconButton : Component
{
    /// <summary>The button whose clicks count as taps.</summary>
    [Saved] public Engine.Button? m_Button { get; set; }

    /// <summary>The icon that the taps go to.</summary>
    [Saved] public UIIcon? m_Icon { get; set; }

    /// <summary>Starts passing the button's clicks to the icon.</summary>
    protected override void OnCreate() => m_Button?.OnClick += OnClicked;

    /// <summary>Stops passing the button's clicks.</summary>
    protected override void OnDestroy() => m_Button?.OnClick -= OnClicked;

    private void OnClicked() => m_Icon?.OnIconClicked();
}
