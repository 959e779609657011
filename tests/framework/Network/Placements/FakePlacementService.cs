/*
 * Stands in for a real placement service, with outcomes chosen by the text in an entry's id. The
 * wrapper supplies the service's rules and configuration, and the nested handler answers load and
 * show calls. Loading answers at once or not at all; a successful show reports its display at once
 * and its end one frame later, as a real placement ends after the call that opened it. What was
 * shown is gathered in a static list, which tests must clear themselves.
 */
using Tolvo.Advertising;
using Tolvo.Advertising.Configurations;
using Tolvo.Advertising.Services;
using Tolvo.Configurations;

namespace Tolvo.Tests.Network.Placements;

/// <summary>A placement service whose entries behave as their ids say: "fail" fails, "silent" never answers, others show.</summary>
public sealed class FakePlacementService : AdWrapper
{
    public const string Key = "FAKE";

    /// <summary>
    /// Gives null when the key is already registered; other keys allow several fakes side by side.
    /// </summary>
    public static FakePlacementService? Register(string key = Key) => RegisterService<FakePlacementService>(key);

    public IReadOnlyDictionary<string, double> LocationTimers => m_LocationTimer;

    public override void Initialize()
    {
        base.Initialize();
        // The base call may return before the configuration is there, so completion is reported
        // only once it has made the service initialized.
        if (Initialized)
        {
            SetInitComplete();
        }
    }

    /// <summary>Gives no answer, so that every show goes on to the handler.</summary>
    public override bool? IsInterstitialLoaded(AdConfig.AdEntry entry) => null;

    public override bool? IsRewardAdLoaded(AdConfig.AdEntry entry) => null;

    public override bool? IsVideoAdLoaded(AdConfig.AdEntry entry) => null;

    public override bool IsAdsSDK() => false;

    protected override void CreateInstance() => GetHandlerInstance<FakePlacementHandler>();

    protected override DynamicConfiguration GetWrapperConfiguration() => DataAsset.Create<FakePlacementConfiguration>();

    public sealed class FakePlacementConfiguration : AdWrapperConfiguration
    {
        /// <summary>
        /// Names the document: tests supply it as Configs/FakePlacements.json.
        /// </summary>
        public override string Key => "FakePlacements";
    }

    /// <summary>Loads and shows at once; a shown placement is dismissed on the next frame.</summary>
    public sealed class FakePlacementHandler : AdHandler
    {
        private bool _dismissNextFrame;

        /// <summary>
        /// Holds ids in the order they were shown. It is static, so it survives the handlers and a
        /// restart.
        /// </summary>
        public static List<string> Shown { get; } = [];

        protected override void LoadInterstitialAd(string id) => Load(id);

        protected override void LoadVideoAd(string id) => Load(id);

        protected override void LoadRewardedAd(string id) => Load(id);

        protected override void CallService()
        {
            base.CallService();
            // A missing id becomes empty text and so counts as an ordinary entry that shows.
            var id = AdBeingProcessed.Id ?? "";
            if (id.Contains("fail", StringComparison.Ordinal))
            {
                AdShowFailed(AdRewardInfo.RewardResult.RewardFailed);
            }
            else if (!id.Contains("silent", StringComparison.Ordinal))
            {
                Shown.Add(id);
                Listener?.SendServiceStatus(AdvertisementServiceStatus.AdDisplayed);
                _dismissNextFrame = true;
            }
        }

        protected override void OnFrame()
        {
            if (_dismissNextFrame)
            {
                // Cleared before success is reported, so a show started from within that report
                // can set it again without losing it. The base frame work is skipped for this one
                // frame.
                _dismissNextFrame = false;
                AdShowSuccess(AdRewardInfo.RewardResult.RewardSucces);
                return;
            }

            base.OnFrame();
        }

        /// <summary>
        /// A "silent" id calls neither outcome, which leaves the caller to its own time limit.
        /// </summary>
        private void Load(string id)
        {
            if (id.Contains("fail", StringComparison.Ordinal))
            {
                CacheFailed("refused");
            }
            else if (!id.Contains("silent", StringComparison.Ordinal))
            {
                CacheSuccess(id);
            }
        }
    }
}
