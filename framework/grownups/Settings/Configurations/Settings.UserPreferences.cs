using Tolvo.Advertising;
using Tolvo.Audio;
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.Audio.Voiceovers;

namespace Tolvo.Settings.Configurations;

/// <summary>What a grown-up sets on the settings screen.</summary>
public static class Settings
{
    /// <summary>The saved toggles of the settings screen, applied to the sound and the promotional layer as they change.</summary>
    public static class UserPreferences
    {
        public const string AdvertisementsKey = "AdvertisementPromoKey";
        private const string Tag = "Settings";

        public static string? MusicEnabledKey { get; set; }

        public static string? SoundEffectsEnabledKey { get; set; }

        public static string? VoiceoversEnabledKey { get; set; }

        public static string? MobileDataEnabledKey { get; set; }

        public static event Action<string>? PreferenceDeleted;

        public static event Action<string, object?>? PreferenceLoaded;

        public static event Action<string, object?>? PreferenceSaved;

        public static bool MusicEnabled
        {
            get => Load(MusicEnabledKey, Defaults.MusicEnabled);
            set => SetMusicEnabled(value, saveState: true);
        }

        public static bool SoundEffectsEnabled
        {
            get => Load(SoundEffectsEnabledKey, Defaults.SoundEffectsEnabled);
            set => SetSoundEffectsEnabled(value, saveState: true);
        }

        public static bool VoiceoversEnabled
        {
            get => Load(VoiceoversEnabledKey, Defaults.VoiceoversEnabled);
            set => SetVoiceoversEnabled(value, saveState: true);
        }

        public static bool MobileDataEnabled
        {
            get => Load(MobileDataEnabledKey, Defaults.MobileDataEnabled);
            set => Save(MobileDataEnabledKey, value);
        }

        public static bool AdvertisementsEnabled
        {
            get => AreAdvertisementsEnabled();
            set => SetAdvertisementsEnabled(value);
        }

        public static bool AreAdvertisementsEnabled() => Load(AdvertisementsKey, Defaults.AdvertisementsEnabled);

        public static void SetAdvertisementsEnabled(bool isEnabled)
        {
            Save(AdvertisementsKey, isEnabled);
            AdvertisementHelper.AreAdvertisementsEnabled = isEnabled;
        }

        public static void SetMusicEnabled(bool isEnabled, bool saveState)
        {
            if (saveState)
            {
                Save(MusicEnabledKey, isEnabled);
            }

            AudioManager.Instance?.MuteMusic(!isEnabled);
        }

        public static void SetSoundEffectsEnabled(bool isEnabled, bool saveState)
        {
            if (saveState)
            {
                Save(SoundEffectsEnabledKey, isEnabled);
            }

            AudioManager.Instance?.MuteSFX(!isEnabled);
        }

        public static void SetVoiceoversEnabled(bool isEnabled, bool saveState)
        {
            if (saveState)
            {
                Save(VoiceoversEnabledKey, isEnabled);
            }

            AudioManager.Instance?.EnableVO(isEnabled);
            if (!VoiceoverManager.IsInstanceNull)
            {
                VoiceoverManager.Instance.IsEnabled = isEnabled;
            }
        }

        /// <summary>Writes a bool, float, int or string; anything else is only announced.</summary>
        public static void Save(string? key, object? value)
        {
            if (string.IsNullOrEmpty(key))
            {
                Detolvo.LogErrorFormat(Tag, "Key is null or empty.");
                return;
            }

            if (value is null)
            {
                Detolvo.LogErrorFormat(Tag, "Value for key \"{0}\" is null.", key);
                return;
            }

            var store = SaveManager.Instance;
            switch (value)
            {
                case bool flag:
                    store.Save(key, flag);
                    break;
                case float number:
                    store.Save(key, number, allowICloud: true);
                    break;
                case int number:
                    store.Save(key, number, allowICloud: true);
                    break;
                case string text:
                    store.Save(key, text, allowICloud: true);
                    break;
                default:
                    Detolvo.LogErrorFormat(Tag, "Unable to save object of type \"{0}\".", value.GetType().Name);
                    break;
            }

            PreferenceSaved?.Invoke(key, value);
        }

        public static T Load<T>(string? key, T defaultValue)
        {
            var store = SaveManager.Instance;
            var result = defaultValue;
            if (string.IsNullOrEmpty(key))
            {
                // No key yet: the settings have not loaded, and the default stands.
            }
            else if (typeof(T) == typeof(bool))
            {
                result = (T)(object)store.Load(key, (bool)(object)defaultValue!);
            }
            else if (typeof(T) == typeof(float))
            {
                result = (T)(object)store.Load(key, (float)(object)defaultValue!);
            }
            else if (typeof(T) == typeof(int))
            {
                result = (T)(object)store.Load(key, (int)(object)defaultValue!);
            }
            else if (typeof(T) == typeof(string))
            {
                result = (T)(object?)store.Load(key, defaultValue as string)!;
            }
            else
            {
                Detolvo.LogErrorFormat(Tag, "Unable to load object of type \"{0}\".", typeof(T).Name);
            }

            PreferenceLoaded?.Invoke(key ?? "", result);
            return result;
        }

        public static void Delete(string key)
        {
            SaveManager.Instance.Remove(key);
            PreferenceDeleted?.Invoke(key);
        }

        /// <summary>Applies what was saved, at start-up and after the cloud copy is read.</summary>
        public static void Load()
        {
            TransferLegacySettings();
            SetAdvertisementsEnabled(AreAdvertisementsEnabled());
            SetMusicEnabled(MusicEnabled, saveState: false);
            SetSoundEffectsEnabled(SoundEffectsEnabled, saveState: false);
            SetVoiceoversEnabled(VoiceoversEnabled, saveState: false);
        }

        /// <summary>Moves the values that older versions saved under other names, once.</summary>
        public static void TransferLegacySettings()
        {
            TransferValue(LegacyKeys.CellDataEnabled, MobileDataEnabledKey, Defaults.MobileDataEnabled);
            TransferValue(LegacyKeys.MusicOn, MusicEnabledKey, Defaults.MusicEnabled);
            TransferValue(LegacyKeys.SoundEffectsOn, SoundEffectsEnabledKey, Defaults.SoundEffectsEnabled);
            TransferValue(LegacyKeys.VoiceoversOn, VoiceoversEnabledKey, Defaults.VoiceoversEnabled);
        }

        public static void TransferValue<T>(string fromKey, string? toKey, T defaultValue)
        {
            if (!Preferences.HasKey(fromKey) || string.IsNullOrEmpty(toKey))
            {
                return;
            }

            Save(toKey, Load(fromKey, defaultValue));
            Delete(fromKey);
        }

        /// <summary>The values before anything is saved.</summary>
        public static class Defaults
        {
            public const bool AdvertisementsEnabled = true;
            public const bool MobileDataEnabled = false;
            public const bool MusicEnabled = true;
            public const bool SoundEffectsEnabled = true;
            public const bool VoiceoversEnabled = true;
        }

        /// <summary>The names that older versions saved the toggles under.</summary>
        public static class LegacyKeys
        {
            public const string AdvertisementEnabled = "isAdvertisementEnabled";
            public const string CellDataEnabled = "isCellDataEnabled";
            public const string MusicOn = "isMusicOn";
            public const string SoundEffectsOn = "isSFXOn";
            public const string VoiceoversOn = "isVOSFXOn";
        }
    }
}
