using Tolvo.Audio;
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Tests.Media;

/// <summary>The base of tests that listen to the audio manager through the mixer.</summary>
public abstract class AudioTest : EngineTest
{
    protected AudioTest(Func<RuntimeOptions, RuntimeOptions>? configure = null) : base(configure) => Recorder = new SoundRecorder();

    protected SoundRecorder Recorder { get; }

    protected static AudioManager Audio => AudioManager.Instance!;

    /// <summary>What is heard now.</summary>
    protected float Level => Recorder.Level;

    /// <summary>Adds a steady clip to the content, such as "Audio/Music/Theme", and loads it.</summary>
    protected AudioClip AddClip(string path, float level, float seconds = 4f)
    {
        AddContent(path + ".wav", SoundRecorder.SteadyWave(level, seconds));
        return Resources.Load<AudioClip>(path)!;
    }

    /// <summary>Makes the current locale, with the ones to try in its place.</summary>
    protected static void SpeakLocale(params string[] chain) => CoreServices.Set<ILocalizationService>(new FixedLocales(chain));

    protected void AssertHears(float expected, float tolerance = 0.01f) => Assert.Equal(expected, Level, tolerance);

    /// <summary>A localization service with one locale and a fixed fallback chain.</summary>
    private sealed class FixedLocales(string[] chain) : ILocalizationService
    {
        private readonly Locale[] _chain = [.. chain.Select(tag => Locale.Parse(tag)!)];

        public event Action<Locale>? LocaleUpdated;

        public Locale? Locale
        {
            get => _chain.FirstOrDefault();
            set => LocaleUpdated?.Invoke(value!);
        }

        public Locale? DefaultLocale => Locale;

        public Locale? PreferredLocale { set { } }

        public IReadOnlyList<Locale?>? SupportedLocales => _chain;

        public Locale? SystemLocale => Locale;

        public string? FormatCurrency(Locale locale, decimal value) => null;

        public IReadOnlyList<Locale> GetFallbacks(Locale locale) => _chain;

        public LocalizedFont? GetFont(Locale locale, Font? font) => null;

        public string? GetText(string key, string? defaultValue = null) => defaultValue;
    }
}
