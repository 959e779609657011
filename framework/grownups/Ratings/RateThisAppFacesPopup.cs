using Tolvo.Flow;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;

namespace Tolvo.Ratings;

/// <summary>The first step of asking: a happy and a neutral face, of which only the happy one leads to the store's rating.</summary>
public sealed class RateThisAppFacesPopup
{
    /// <summary>The resource path of the two faces.</summary>
    public const string FacesTemplatePath = "RateThisApp/Prefabs/TwoFaces";
    /// <summary>The resource path of the popup's message.</summary>
    public const string RTAMessagePath = "RateThisApp/Prefabs/RateThisAppMessage";
    /// <summary>The happy face's object name, reported as the close reason.</summary>
    public const string HappyFace = "Happy";
    /// <summary>The close reason when the popup was closed without a face.</summary>
    public const string CloseButton = "CloseButton";
    /// <summary>The close reason when the app lost the screen.</summary>
    public const string LeaveApp = "LeaveApp";

    private string _faceTriggerName = "";
    private string _entryPoint = "";

    /// <summary>Called after the happy face, to ask for the store's rating.</summary>
    public Action? TriggerRatings { private get; set; }

    /// <summary>Shows the popup with its message and faces, noting the screen it was asked from.</summary>
    public void Show()
    {
        _entryPoint = FlowManager.IsInstanceNull ? "" : FlowManager.Instance.CurrentView?.Key ?? "";
        var dialog = new DialogBuilder
        {
            FlowAction = RateThisAppView.FlowAction,
            IsLocalized = false,
            IsCloseButtonActive = true,
            IsInternetEnabled = false,
            TitleText = "",
            ConfirmButtonText = "",
            CancelButtonText = "",
            IsBackgroundButtonEnabled = true,
            MessageText = " ",
        };
        if (Resources.Load<SceneObject>(RTAMessagePath) is { } message)
        {
            dialog.AddContent(Instantiate(message, RTAMessagePath));
        }

        if (Resources.Load<SceneObject>(FacesTemplatePath) is { } template && Instantiate(template, FacesTemplatePath) is { } rect
            && rect.SceneObject.GetComponent<RateThisAppFaces>() is { } faces)
        {
            dialog.AddContent(rect);
            faces.SetOnHappyFaceTapped(ShowRatings);
            faces.SetOnNeutralFaceTapped(DisableRatingsAndClose);
            faces.SetOnFocusLost(OnFocusLost);
            faces.SetOnFocusGained(TriggerCloseAction);
        }

        dialog.Closed += OnPopupClosed;
        dialog.ShowDialog();
    }

    private static RectTransform? Instantiate(SceneObject template, string path)
    {
        var instance = EngineObject.Instantiate(template);
        instance.Name = Path.GetFileName(path);
        return instance.Transform as RectTransform;
    }

    private static void TriggerCloseAction()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction("CLOSE");
        }
    }

    private void ShowRatings(ITUIButton button)
    {
        RateThisAppAnalytics.UpdateHappyFaceCount();
        ClosePrompt(button);
        TriggerRatings?.Invoke();
    }

    private void DisableRatingsAndClose(ITUIButton button)
    {
        RateThisAppManager.Instance.ShowPlatformRatings = false;
        RateThisAppAnalytics.UpdateNeutralFaceCount();
        ClosePrompt(button);
    }

    private void ClosePrompt(ITUIButton button)
    {
        _faceTriggerName = (button as Component)?.SceneObject.Name ?? "";
        TriggerCloseAction();
    }

    private void OnFocusLost() => _faceTriggerName = LeaveApp;

    // Any way out but the happy face ends the store's rating for the rest of the run.
    private void OnPopupClosed()
    {
        if (_faceTriggerName.Length == 0)
        {
            RateThisAppAnalytics.UpdateCloseButtonCount();
            _faceTriggerName = CloseButton;
        }

        if (_faceTriggerName != HappyFace)
        {
            RateThisAppManager.Instance.ShowPlatformRatings = false;
        }

        RateThisAppAnalytics.CloseRatingPopupEvent(_entryPoint, _faceTriggerName);
    }
}
