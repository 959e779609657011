namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Makes a button of the hub (a big picture, a film, a store button) count as a tap on the app's icon.</summary>
public sealed class UIIconButton : Component
{
    [Saved] public Engine.Button? m_Button { get; set; }

    [Saved] public UIIcon? m_Icon { get; set; }

    protected override void OnCreate() => m_Button?.OnClick += OnClicked;

    protected override void OnDestroy() => m_Button?.OnClick -= OnClicked;

    private void OnClicked() => m_Icon?.OnIconClicked();
}
