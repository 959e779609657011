using System.Collections;
using System.Globalization;
using Tolvo.Authentication;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork;

namespace Tolvo.ABTesting;

/// <summary>The "ABTest" document: the user's attributes and groups. The service can withdraw eligibility, never grant it.</summary>
public sealed class ABTestConfiguration : FilterableConfiguration
{
    public const string Filename = "ABTest";
    public const string IsUserNewSaveKey = "ABTestIsUserNew";
    public const string IsUserEligibleSaveKey = "ABTestIsUserEligible";
    public const string NotApplicableForReinstall = "N/A";
    public const string DetailsUpdatedTelemetry = "ABTest_DetailsUpdated";
    public const string JoinedWhileNotEligibleTelemetry = "ABTest_JoinedWhileNotEligible";

    private static readonly string[] PropertiesResetOnReinstall =
    [
        TelemetryUserPropertyKeys.DeviceLocation, TelemetryUserPropertyKeys.IsInternal, TelemetryUserPropertyKeys.IsUserEligible,
        TelemetryUserPropertyKeys.IsUserNew, TelemetryUserPropertyKeys.IsUserReinstall, TelemetryUserPropertyKeys.Language,
        TelemetryUserPropertyKeys.TestName, TelemetryUserPropertyKeys.VariantName, TelemetryUserPropertyKeys.StoreLocation,
        TelemetryUserPropertyKeys.AffectedConfigs,
    ];

    private readonly List<ABTestUserGroup> _userGroups = [];
    private readonly Dictionary<string, Location> _affectedConfigsLocation = [];
    private bool _hasExistingGroup;
    private string _existingGroupName = "";
    private bool _localValuesSet;
    private bool _internalSet;
    private IAuthenticationService? _authentication;

    public override string Key => Filename;

    public override bool IsCacheEnabled => false;

    public bool InitialDataServerRequestReceived { get; set; }

    public string StoreLocation
    {
        get;
        set => SetTelemetryUserProperty(TelemetryUserPropertyKeys.StoreLocation, field = value);
    } = Defaults.StoreLocation;

    public string Language
    {
        get;
        set => SetTelemetryUserProperty(TelemetryUserPropertyKeys.Language, field = value);
    } = Defaults.Language;

    public bool IsUserNew
    {
        get;
        set
        {
            field = value;
            SaveManager.Instance.Save(IsUserNewSaveKey, value);
            SetTelemetryUserProperty(TelemetryUserPropertyKeys.IsUserNew, Flag(value));
        }
    } = Defaults.IsUserNew;

    public bool IsUserEligible
    {
        get;
        set
        {
            field = value;
            SaveManager.Instance.Save(IsUserEligibleSaveKey, value);
            SetTelemetryUserProperty(TelemetryUserPropertyKeys.IsUserEligible, Flag(value));
        }
    } = Defaults.IsUserEligible;

    public bool IsInternal
    {
        get;
        set => SetTelemetryUserProperty(TelemetryUserPropertyKeys.IsInternal, Flag(field = value));
    }

    public bool IsUserReinstall
    {
        get;
        set => SetTelemetryUserProperty(TelemetryUserPropertyKeys.IsUserReinstall, Flag(field = value));
    }

    public IReadOnlyList<ABTestUserGroup> UserGroups => _userGroups;

    public bool LaunchTelemetryWasTriggered { get; set; }

    public bool DetailsUpdatedEventRequired { get; set; }

    /// <summary>This app has no store account to ask for a store location, so only the editor has all the information.</summary>
    public bool IsAbInformationAvailable => _localValuesSet && _internalSet && Application.IsEditor;

    /// <summary>The store's location is its currency code.</summary>
    public static string GetStoreLocationID(RegionInfo locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return locale.ISOCurrencySymbol;
    }

    public static void SetTelemetryUserProperty(string name, string value) => TolvoTelemetry.SetUserProperty(name, value);

    /// <summary>False for an absent key; otherwise whether the value differs from the default.</summary>
    public static bool GetValue<T>(Hashtable table, string key, out T value, T defaultValue)
    {
        if (!table.ContainsKey(key))
        {
            value = defaultValue;
            return false;
        }

        value = (T)Convert.ChangeType(table[key], typeof(T), CultureInfo.InvariantCulture)!;
        return !EqualityComparer<T>.Default.Equals(value, defaultValue);
    }

    public void SetLocalValues()
    {
        if (CoreServices.Get<ILocalizationService>()?.Locale is { } locale && locale.Language.GetTag() is { } tag)
        {
            Language = tag;
        }

        var isNewByDefault = Defaults.IsUserNew;
        if (TolvoNetworkService.IsReady && TolvoNetworkService.UserTelemetry is { } record)
        {
            IsUserReinstall = record.TotalNbInstall > 1;
            isNewByDefault = record.TotalNbInstall < 2;
        }

        var saves = SaveManager.Instance;
        saves.AddEncryptedKey(IsUserNewSaveKey);
        IsUserNew = saves.Load(IsUserNewSaveKey, isNewByDefault);
        saves.AddEncryptedKey(IsUserEligibleSaveKey);
        IsUserEligible = saves.Load(IsUserEligibleSaveKey, Defaults.IsUserEligible);
        if (CoreServices.Get<IAuthenticationService>() is { } authentication)
        {
            IsInternal |= authentication.IsAuthenticated;
            _authentication = authentication;
            authentication.Updated -= OnAuthenticationUpdated;
            authentication.Updated += OnAuthenticationUpdated;
        }

        if (ABTestUserGroup.HasExistingData())
        {
            _userGroups.Clear();
            var group = new ABTestUserGroup();
            group.Load();
            _userGroups.Add(group);
            _existingGroupName = group.Name;
            ReportGroup(group);
        }

        _localValuesSet = true;
    }

    public void ClearSavedData()
    {
        _userGroups.ForEach(group => group.ClearSavedData());
        _userGroups.Clear();
        SaveManager.Instance.Remove(IsUserNewSaveKey);
        SaveManager.Instance.Remove(IsUserEligibleSaveKey);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _authentication?.Updated -= OnAuthenticationUpdated;
    }

    protected override void LoadFromJsonFile(JsonFile json)
    {
        ArgumentNullException.ThrowIfNull(json, "configuration");
        SetTelemetryUserProperty(TelemetryUserPropertyKeys.DeviceLocation, DataServerClient.ClientCountryCode);
        var changed = ReadUserDetails(json.Values);
        if (changed && !_hasExistingGroup && _userGroups.Count > 0)
        {
            if (LaunchTelemetryWasTriggered)
            {
                TolvoTelemetry.LogEvent(DetailsUpdatedTelemetry, null, ignoreWhitelist: true);
            }
            else
            {
                DetailsUpdatedEventRequired = true;
            }
        }

        if (!IsUserNew && _userGroups.Count == 0)
        {
            foreach (var property in PropertiesResetOnReinstall)
            {
                SetTelemetryUserProperty(property, NotApplicableForReinstall);
            }
        }
    }

    /// <summary>A user whose first request fails, offline for instance, stays ineligible.</summary>
    protected override void OnServerResponseError(DataServerRequest request)
    {
        base.OnServerResponseError(request);
        if (!InitialDataServerRequestReceived)
        {
            IsUserEligible = false;
        }
    }

    private static string Flag(bool value) => value ? "True" : "False";

    /// <summary>
    /// Takes the user's store, language, newness, eligibility, staff mark and groups from the server's answer, keeping
    /// what it leaves out; says whether anything changed.
    /// </summary>
    private bool ReadUserDetails(Hashtable values)
    {
        var changed = false;
        if (values[Keys.StoreLocation] is string store && store != Defaults.StoreLocation)
        {
            changed |= store != StoreLocation;
            StoreLocation = store;
        }

        if (values[Keys.Language] is string language)
        {
            changed |= language != Language;
            Language = language;
        }

        if (values[Keys.IsUserNew] is bool isNew)
        {
            changed |= isNew != IsUserNew;
            IsUserNew = isNew;
        }

        if (values[Keys.IsUserEligible] is false)
        {
            changed |= IsUserEligible;
            IsUserEligible = false;
        }

        if (values[Keys.IsInternal] is true)
        {
            changed |= !IsInternal;
            IsInternal = true;
        }

        if (values[Keys.UserGroups] is ArrayList groups)
        {
            changed |= ReadGroups(groups);
        }

        return changed;
    }

    /// <returns>Whether the user joined a group now, having had none.</returns>
    private bool ReadGroups(ArrayList groups)
    {
        var hadGroups = _userGroups.Count;
        _userGroups.Clear();
        foreach (var entry in groups.OfType<Hashtable>())
        {
            var name = entry[ABTestUserGroup.Keys.Name] as string ?? "";
            var variant = entry[ABTestUserGroup.Keys.Variant] as string ?? "";
            var configs = (entry[ABTestUserGroup.Keys.ConfigsAffected] as ArrayList)?.OfType<string>().ToList() ?? [];
            if (name.Length == 0 || variant.Length == 0 || configs.Count == 0)
            {
                continue;
            }

            var group = new ABTestUserGroup(name, variant, configs);
            group.Save();
            _userGroups.Add(group);
            ReportGroup(group);
            foreach (var config in configs)
            {
                var property = string.Format(CultureInfo.InvariantCulture, "CONFIG_{0}", config.ToUpperInvariant());
                if (_affectedConfigsLocation.TryAdd(property, Location.AbTest))
                {
                    SetTelemetryUserProperty(property, LocationMap[Location.AbTest]);
                }
            }
        }

        _hasExistingGroup |= _existingGroupName.Length > 0 && _userGroups.Exists(group => group.Name == _existingGroupName);
        if (hadGroups > 0 || _userGroups.Count == 0)
        {
            return false;
        }

        if (!IsUserEligible)
        {
            TolvoTelemetry.LogEvent(JoinedWhileNotEligibleTelemetry, null, ignoreWhitelist: true);
        }

        return true;
    }

    private static void ReportGroup(ABTestUserGroup group)
    {
        SetTelemetryUserProperty(TelemetryUserPropertyKeys.TestName, group.Name);
        SetTelemetryUserProperty(TelemetryUserPropertyKeys.VariantName, group.Variant);
        SetTelemetryUserProperty(TelemetryUserPropertyKeys.AffectedConfigs, string.Join(",", group.ConfigsAffected));
    }

    private void OnAuthenticationUpdated(IAuthenticationService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        IsInternal |= service.IsAuthenticated;
        _internalSet = true;
    }

    public static class Keys
    {
        public const string StoreLocation = nameof(StoreLocation);
        public const string Language = nameof(Language);
        public const string IsUserNew = nameof(IsUserNew);
        public const string IsUserEligible = nameof(IsUserEligible);
        public const string IsUserReinstall = nameof(IsUserReinstall);
        public const string IsInternal = nameof(IsInternal);
        public const string UserGroups = nameof(UserGroups);
    }

    public static class Defaults
    {
        public const string StoreLocation = "XX";
        public const string Language = "XX";
        public const bool IsUserNew = true;
        public const bool IsUserEligible = true;
    }

    public static class TelemetryUserPropertyKeys
    {
        public const string AbTestPrefix = "ABTEST_";
        public const string StoreLocation = "ABTEST_STORE_LOCATION";
        public const string Language = "ABTEST_LANGUAGE";
        public const string IsUserNew = "ABTEST_IS_USER_NEW";
        public const string IsUserEligible = "ABTEST_IS_USER_ELIGIBLE";
        public const string IsInternal = "ABTEST_IS_INTERNAL";
        public const string IsUserReinstall = "ABTEST_IS_USER_REINSTALL";
        public const string TestName = "ABTEST_NAME";
        public const string VariantName = "ABTEST_VARIANT";
        public const string AffectedConfigs = "ABTEST_AFFECTED_CONFIGS";
        public const string DeviceLocation = "ABTEST_DEVICE_LOCATION";
    }
}
