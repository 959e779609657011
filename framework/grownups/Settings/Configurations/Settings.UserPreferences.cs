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
        /// <summary>The saved key of the promotions toggle.</summary>
        public const string AdvertisementsKey = "AdvertisementPromoKey";
        private const string Tag = "Settings";

        /// <summary>The saved key of the music toggle, from the settings configuration; null until it loads.</summary>
        public static string? MusicEnabledKey { get; set; }

        /// <summary>The saved key of the sound-effects toggle; null until the configuration loads.</summary>
        public static string? SoundEffectsEnabledKey { get; set; }

        /// <summary>The saved key of the spoken-lines toggle; null until the configuration loads.</summary>
        public static string? VoiceoversEnabledKey { get; set; }

        /// <summary>The saved key of the mobile-data toggle; null until the configuration loads.</summary>
        public static string? MobileDataEnabledKey { get; set; }

        /// <summary>Raised with the key after a preference is deleted.</summary>
        public static event Action<string>? PreferenceDeleted;

        /// <summary>Raised with the key and value after each read, the default included.</summary>
        public static event Action<string, object?>? PreferenceLoaded;

        /// <summary>Raised with the key and value after each write.</summary>
        public static event Action<string, object?>? PreferenceSaved;

        /// <summary>Whether music plays; setting it saves it and mutes or unmutes at once.</summary>
        public static bool MusicEnabled
        {
            get => Load(MusicEnabledKey, Defaults.MusicEnabled);
            set => SetMusicEnabled(value, saveState: true);
        }

        /// <summary>Whether sound effects play; setting it saves it and mutes or unmutes at once.</summary>
        public static bool SoundEffectsEnabled
        {
            get => Load(SoundEffectsEnabledKey, Defaults.SoundEffectsEnabled);
            set => SetSoundEffectsEnabled(value, saveState: true);
        }

        /// <summary>Whether the spoken lines play; setting it saves it and applies it at once.</summary>
        public static bool VoiceoversEnabled
        {
            get => Load(VoiceoversEnabledKey, Defaults.VoiceoversEnabled);
            set => SetVoiceoversEnabled(value, saveState: true);
        }

        /// <summary>Whether the grown-up allows mobile data; off by default, and nothing in the app reads it yet.</summary>
        public static bool MobileDataEnabled
        {
            get => Load(MobileDataEnabledKey, Defaults.MobileDataEnabled);
            set => Save(MobileDataEnabledKey, value);
        }

        /// <summary>Whether promotions may show; setting it saves it and tells the promotional layer.</summary>
        public static bool AdvertisementsEnabled
        {
            get => AreAdvertisementsEnabled();
            set => SetAdvertisementsEnabled(value);
        }

        /// <summary>Whether promotions may show, as saved.</summary>
        public static bool AreAdvertisementsEnabled() => Load(AdvertisementsKey, Defaults.AdvertisementsEnabled);

        /// <summary>Saves whether promotions may show and tells the promotional layer.</summary>
        public static void SetAdvertisementsEnabled(bool isEnabled)
        {
            Save(AdvertisementsKey, isEnabled);
            AdvertisementHelper.AreAdvertisementsEnabled = isEnabled;
        }

        /// <summary>Mutes or unmutes the music, saving the choice when asked.</summary>
        public static void SetMusicEnabled(bool isEnabled, bool saveState)
        {
            if (saveState)
            {
                Save(MusicEnabledKey, isEnabled);
            }

            AudioManager.Instance?.MuteMusic(!isEnabled);
        }

        /// <summary>Mutes or unmutes the sound effects, saving the choice when asked.</summary>
        public static void SetSoundEffectsEnabled(bool isEnabled, bool saveState)
        {
            if (saveState)
            {
                Save(SoundEffectsEnabledKey, isEnabled);
            }

            AudioManager.Instance?.MuteSFX(!isEnabled);
        }

        /// <summary>Turns the spoken lines on or off in the sound and the line player, saving the choice when asked.</summary>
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

        /// <summary>Reads a bool, float, int or string; the default for a missing key or any other type.</summary>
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

        /// <summary>Deletes a saved preference.</summary>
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

        /// <summary>Moves a value from an old key to its new one and deletes the old; nothing without the old key.</summary>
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
            /// <summary>Promotions may show.</summary>
            public const bool AdvertisementsEnabled = true;
            /// <summary>Mobile data is not allowed.</summary>
            public const bool MobileDataEnabled = false;
            /// <summary>Music plays.</summary>
            public const bool MusicEnabled = true;
            /// <summary>Sound effects play.</summary>
            public const bool SoundEffectsEnabled = true;
            /// <summary>Spoken lines play.</summary>
            public const bool VoiceoversEnabled = true;
        }

        /// <summary>The names that older versions saved the toggles under.</summary>
        public static class LegacyKeys
        {
            /// <summary>The older name of the promotions toggle; no longer moved.</summary>
            public const string AdvertisementEnabled = "isAdvertisementEnabled";
            /// <summary>The older name of the mobile-data toggle.</summary>
            public const string CellDataEnabled = "isCellDataEnabled";
            /// <summary>The older name of the music toggle.</summary>
            public const string MusicOn = "isMusicOn";
            /// <summary>The older name of the sound-effects toggle.</summary>
            public const string SoundEffectsOn = "isSFXOn";
            /// <summary>The older name of the spoken-lines toggle.</summary>
            public const string VoiceoversOn = "isVOSFXOn";
        }
    }
}
