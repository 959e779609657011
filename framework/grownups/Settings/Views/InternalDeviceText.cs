using Tolvo.Authentication;
using Tolvo.Core;
using Tolvo.UI;

namespace Tolvo.Settings.Views;

/// <summary>A line that tells staff they hold one of the maker's own devices; hidden on everyone else's.</summary>
public class InternalDeviceText : Component
{
    [Saved] private TUIText? _text;

    /// <summary>Writes the line on a signed-in staff device outside the editor, else hides it.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_text is null)
        {
            return;
        }

        if (!Application.IsEditor && CoreServices.Get<IAuthenticationService>() is { IsAuthenticated: true })
        {
            _text.SetValue("This is an internal device");
            return;
        }

        _text.SetValue("");
        SceneObject.SetActive(false);
    }
}
