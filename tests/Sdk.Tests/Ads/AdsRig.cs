using Dorvex.Internal;
using Dorvex.Internal.Ads;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Ads;

/// <summary>A headless engine with the production ads service over the scripted ad-mediation SDK, on a fixed wall clock.</summary>
public sealed class AdsRig : IDisposable
{
    private int logMark;

    public static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The banner's background colour.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public AdsRig()
    {
        WallClock.Set(Start);
        AdMediation.Install(mediation);
        ads = AdsServiceTemplates.BuildProduction(null);
        ads.OnAdDisplayed += () => events.Add("displayed");
        ads.OnAdDismissed += () => events.Add("dismissed");
        ads.OnPreInterstitialScreenDisplayed += () => events.Add("pre-displayed");
        ads.OnPreInterstitialScreenDismissed += () => events.Add("pre-dismissed");
        ads.OnRewardedDisplayFailed += () => events.Add("rewarded display failed");
    }

    public GameFixture sdk { get; } = new(FixtureScene.None);
    public HeadlessHost host => sdk.host;
    public ScriptedAdMediation mediation { get; } = new();
    public AdsManager ads { get; }
    public List<string> events { get; } = new();
    public GameObject preScreen => ads.preInterstitialScreen!;

    public IEnumerable<string> Lines => host.logs.Select(entry => entry.message);

    public IEnumerable<string> NewLines => Lines.Skip(logMark);

    /// <summary>Ad settings with both waterfalls' ids, changed by <paramref name="change"/>.</summary>
    public static AdSettings Settings(Action<JObject>? change = null)
    {
        var json = new JObject
        {
            ["BannerID"] = "banner-c",
            ["InterstitialID"] = "inter-c",
            ["RewardedID"] = "rewarded-c",
            ["EnabledRestrictedWaterfall"] = false,
            ["RestrictedBannerID"] = "banner-l",
            ["RestrictedInterstitialID"] = "inter-l",
            ["RestrictedRewardedID"] = "rewarded-l",
        };
        change?.Invoke(json);
        return JsonConvert.DeserializeObject<AdSettings>(json.ToString())!;
    }

    /// <summary>Initialises the service and lets the SDK start and the first adverts load.</summary>
    public AdsRig Init(AdSettings? settings = null, string userID = "")
    {
        ads.Init(settings ?? Settings(), userID);
        host.Step(3);
        return this;
    }

    /// <summary>Initialised, past the start-up interstitial cooldown, with the log and events cleared.</summary>
    public AdsRig Ready(AdSettings? settings = null)
    {
        Init(settings);
        host.StepFor(30);
        Clear();
        return this;
    }

    /// <summary>Forgets the events and log lines so far: <see cref="NewLines"/> starts here.</summary>
    public void Clear()
    {
        events.Clear();
        logMark = host.logs.Count;
    }

    public int Shows(AdFormat format) => mediation.CountCalls(format == AdFormat.Interstitial ? "ShowInterstitial" : "ShowRewarded");

    public static void SetCounter(string key, int value)
    {
        SaveManager.Set(key, value);
        SaveManager.Set(key + "lastResetDate", WallClock.now);
    }

    public void Dispose() => sdk.Dispose();
}
