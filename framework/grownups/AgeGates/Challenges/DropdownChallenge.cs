using System.Globalization;
using Tolvo.AgeGates.UI;
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.AgeGates.Challenges;

/// <summary>The grown-up picks the year of their birth from a list, newest first.</summary>
public class DropdownChallenge : AgeGateChallenge
{
    /// <summary>The name by which a configuration asks for this kind.</summary>
    public const string Name = "DropdownChallenge";
    /// <summary>The parameter holding how many years the list offers.</summary>
    public const string AgeRange = "AgeRange";
    /// <summary>The parameter holding the youngest age that passes.</summary>
    public const string MinimumAge = "MinimumAge";
    /// <summary>The text key of the question's title.</summary>
    public const string TitleKey = "PARENTS_BIRTHDAYGATE_DOB";

    private readonly int _minimumAge;

    /// <summary>A year-list question from its range and youngest age; throws when either parameter is missing.</summary>
    public DropdownChallenge(AgeGateViewUi? ui, IReadOnlyDictionary<string, object?>? parameters)
        : base(ui)
    {
        var range = ReadInt(parameters, AgeRange)
            ?? throw new ArgumentException("No 'AgeRange' parameter was present for the DropdownChallenge Gate.");
        _minimumAge = ReadInt(parameters, MinimumAge)
            ?? throw new ArgumentException("No 'MinimumAge' parameter was present for the DropdownChallenge Gate.");
        if (UI?.Dropdown is { } list && list.Exists())
        {
            var year = Time.LocalNow.Year;
            list.Options = [.. Enumerable.Range(0, Math.Max(range, 0)).Select(back => new Dropdown.OptionData { Text = (year - back).ToString(CultureInfo.InvariantCulture) })];
        }
    }

    /// <summary>Selects the newest year again.</summary>
    public override void Reset()
    {
        if (UI?.Dropdown is { } list && list.Exists())
        {
            list.Value = 0;
        }
    }

    /// <summary>Tries any chosen year.</summary>
    public override void Attempt(string input, Action<AgeGateChallengeResponse>? onResponse)
    {
        if (!string.IsNullOrEmpty(input))
        {
            base.Attempt(input, onResponse);
        }
    }

    /// <summary>Whether the year gives at least the youngest age that passes.</summary>
    public override bool IsValidResponse(string input) =>
        int.TryParse(input, NumberStyles.Integer, CultureInfo.InvariantCulture, out var year)
        && Time.LocalNow.Year - year >= _minimumAge;

    /// <summary>Shows the list and its confirm button in place of the keypad and the leaving note.</summary>
    public override void EnableUI()
    {
        if (UI is not { } ui)
        {
            return;
        }

        ui.SetInteractiveUIElementsActive(false);
        AgeGateViewUi.SetActive(ui.LeavingAppDisclaimerText, false);
        AgeGateViewUi.SetActive(ui.Dropdown, true);
        AgeGateViewUi.SetActive(ui.DropdownConfirmButton, true);
        Title = CoreServices.TryGet<ILocalizationService>(out var localization) ? localization.GetText(TitleKey) ?? "" : "";
    }

    /// <summary>Brings the keypad and the leaving note back and hides the list.</summary>
    public override void DisableUI()
    {
        if (UI is not { } ui)
        {
            return;
        }

        ui.SetInteractiveUIElementsActive(true);
        AgeGateViewUi.SetActive(ui.LeavingAppDisclaimerText, true);
        AgeGateViewUi.SetActive(ui.Dropdown, false);
        AgeGateViewUi.SetActive(ui.DropdownConfirmButton, false);
    }

    private static int? ReadInt(IReadOnlyDictionary<string, object?>? parameters, string key) =>
        parameters?.GetValueOrDefault(key) is IConvertible value and not string
            ? value.ToInt32(CultureInfo.InvariantCulture)
            : null;
}
