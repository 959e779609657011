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
    /// <summary>The document's name and this configuration's key.</summary>
    public const string Filename = "ABTest";
    /// <summary>The encrypted save key of whether the user is new.</summary>
    public const string IsUserNewSaveKey = "ABTestIsUserNew";
    /// <summary>The encrypted save key of whether the user may join tests.</summary>
    public const string IsUserEligibleSaveKey = "ABTestIsUserEligible";
    /// <summary>What the attribute properties read for a returning user with no group.</summary>
    public const string NotApplicableForReinstall = "N/A";
    /// <summary>The event logged when the service changes the user's details after the first group.</summary>
    public const string DetailsUpdatedTelemetry = "ABTest_DetailsUpdated";
    /// <summary>The event logged when the user joins a group while not eligible.</summary>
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

    /// <summary>Keys this configuration as "ABTest".</summary>
    public override string Key => Filename;

    /// <summary>Never cached: the user's details are asked for anew at each launch.</summary>
    public override bool IsCacheEnabled => false;

    /// <summary>Whether the service has answered once; until then a failed request makes the user ineligible.</summary>
    public bool InitialDataServerRequestReceived { get; set; }

    /// <summary>The store's location, as a currency code; setting it also sets its user property.</summary>
    public string StoreLocation
    {
        get;
        set => SetTelemetryUserProperty(TelemetryUserPropertyKeys.StoreLocation, field = value);
    } = Defaults.StoreLocation;

    /// <summary>The language tag the app runs in; setting it also sets its user property.</summary>
    public string Language
    {
        get;
        set => SetTelemetryUserProperty(TelemetryUserPropertyKeys.Language, field = value);
    } = Defaults.Language;

    /// <summary>Whether the user is new to the app; saved, and set as a user property, on change.</summary>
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

    /// <summary>Whether the user may join tests; saved, and set as a user property, on change.</summary>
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

    /// <summary>Whether this is a staff device; setting it also sets its user property.</summary>
    public bool IsInternal
    {
        get;
        set => SetTelemetryUserProperty(TelemetryUserPropertyKeys.IsInternal, Flag(field = value));
    }

    /// <summary>Whether the app was installed before on this account; setting it also sets its user property.</summary>
    public bool IsUserReinstall
    {
        get;
        set => SetTelemetryUserProperty(TelemetryUserPropertyKeys.IsUserReinstall, Flag(field = value));
    }

    /// <summary>The groups the user is in, from the service or, before it answers, the saved one.</summary>
    public IReadOnlyList<ABTestUserGroup> UserGroups => _userGroups;

    /// <summary>Whether the launch telemetry has gone out, after which a details change is logged at once.</summary>
    public bool LaunchTelemetryWasTriggered { get; set; }

    /// <summary>Whether a details change came before the launch telemetry, and is to be logged after it.</summary>
    public bool DetailsUpdatedEventRequired { get; set; }

    /// <summary>This app has no store account to ask for a store location, so only the editor has all the information.</summary>
    public bool IsAbInformationAvailable => _localValuesSet && _internalSet && Application.IsEditor;

    /// <summary>The store's location is its currency code.</summary>
    public static string GetStoreLocationID(RegionInfo locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return locale.ISOCurrencySymbol;
    }

    /// <summary>Sets the user property through telemetry.</summary>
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

    /// <summary>Takes the language, the install record, the saved flags, the staff check and any saved group; the service's answer comes later.</summary>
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

    /// <summary>Forgets the groups and the saved flags.</summary>
    public void ClearSavedData()
    {
        _userGroups.ForEach(group => group.ClearSavedData());
        _userGroups.Clear();
        SaveManager.Instance.Remove(IsUserNewSaveKey);
        SaveManager.Instance.Remove(IsUserEligibleSaveKey);
    }

    /// <summary>Stops listening to the staff check.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        _authentication?.Updated -= OnAuthenticationUpdated;
    }

    /// <summary>Takes the user's details from the service's answer; a returning user with no group has the attribute properties set to "N/A".</summary>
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

    /// <summary>The names of the members in the service's answer.</summary>
    public static class Keys
    {
        /// <summary>The key of <see cref="ABTestConfiguration.StoreLocation"/>.</summary>
        public const string StoreLocation = nameof(StoreLocation);
        /// <summary>The key of <see cref="ABTestConfiguration.Language"/>.</summary>
        public const string Language = nameof(Language);
        /// <summary>The key of <see cref="ABTestConfiguration.IsUserNew"/>.</summary>
        public const string IsUserNew = nameof(IsUserNew);
        /// <summary>The key of <see cref="ABTestConfiguration.IsUserEligible"/>.</summary>
        public const string IsUserEligible = nameof(IsUserEligible);
        /// <summary>The key of <see cref="ABTestConfiguration.IsUserReinstall"/>.</summary>
        public const string IsUserReinstall = nameof(IsUserReinstall);
        /// <summary>The key of <see cref="ABTestConfiguration.IsInternal"/>.</summary>
        public const string IsInternal = nameof(IsInternal);
        /// <summary>The key of <see cref="ABTestConfiguration.UserGroups"/>.</summary>
        public const string UserGroups = nameof(UserGroups);
    }

    /// <summary>What the attributes hold until they are known.</summary>
    public static class Defaults
    {
        /// <summary>A store location not known yet.</summary>
        public const string StoreLocation = "XX";
        /// <summary>A language not known yet.</summary>
        public const string Language = "XX";
        /// <summary>A user is new until known otherwise.</summary>
        public const bool IsUserNew = true;
        /// <summary>A user may join tests until the service says otherwise.</summary>
        public const bool IsUserEligible = true;
    }

    /// <summary>The user properties that report the attributes and the group.</summary>
    public static class TelemetryUserPropertyKeys
    {
        /// <summary>The start shared by every one of these properties.</summary>
        public const string AbTestPrefix = "ABTEST_";
        /// <summary>The store's location.</summary>
        public const string StoreLocation = "ABTEST_STORE_LOCATION";
        /// <summary>The app's language.</summary>
        public const string Language = "ABTEST_LANGUAGE";
        /// <summary>Whether the user is new, "True" or "False".</summary>
        public const string IsUserNew = "ABTEST_IS_USER_NEW";
        /// <summary>Whether the user may join tests, "True" or "False".</summary>
        public const string IsUserEligible = "ABTEST_IS_USER_ELIGIBLE";
        /// <summary>Whether this is a staff device, "True" or "False".</summary>
        public const string IsInternal = "ABTEST_IS_INTERNAL";
        /// <summary>Whether the app was installed before, "True" or "False".</summary>
        public const string IsUserReinstall = "ABTEST_IS_USER_REINSTALL";
        /// <summary>The name of the user's test.</summary>
        public const string TestName = "ABTEST_NAME";
        /// <summary>The variant of the test the user has.</summary>
        public const string VariantName = "ABTEST_VARIANT";
        /// <summary>The configurations the group changes, joined by commas.</summary>
        public const string AffectedConfigs = "ABTEST_AFFECTED_CONFIGS";
        /// <summary>The country the data server places the device in.</summary>
        public const string DeviceLocation = "ABTEST_DEVICE_LOCATION";
    }
}
