/*
 * Sets up advertising and decides which module serves each kind of ad. Init takes the settings,
 * activates the handlers they select and wires up the events, then initialises those handlers, or
 * leaves that to SetGDPR if consent is still awaited. TryToLoadFirstAds keeps trying until the
 * modules of the slots in use are ready, then requests the first ads. Calls find their handler
 * through advertisingActiveModules, so a module missing from it is never called.
 */
using Quillbex.UI;

namespace Quillbex.Services;

/// <summary>The one way to ask for ads. It holds the game's own policy; a module for each kind of ad does the showing.</summary>
public static partial class AdsManager
{
    const string Tag = "[AdsManager]: ", ConsentKey = "GDPR_STATE";

    static readonly AdvertisingHandler[] advertisingModules = [new DummyHandler(), new IronSourceHandler()];
    static readonly Dictionary<AdvertisingModules, AdvertisingHandler> advertisingActiveModules = [];
    static Template? dummyOverlayTemplate;
    static bool isModuleInitialized, isFirstAdLoaded;
    static int initAttemps;

    public delegate bool IsAdsReadyCallback();

    public static AdsData? Settings { get; private set; }

    /// <summary>Set while the game itself has sent the player to a full-screen view. The play clock waits for it to clear.</summary>
    public static bool IsInterruptToShowAds { get; set; }

    /// <summary>How a short message reaches the player.</summary>
    public static Action<string>? OnShowMessage { get; set; }

    /// <summary>
    /// Without settings the slots read Disable, for which HandlerOf finds nothing because
    /// ActivateModules never adds it.
    /// </summary>
    static AdvertisingModules BannerSlot => Settings?.BannerType ?? AdvertisingModules.Disable;
    static AdvertisingModules InterstitialSlot => Settings?.InterstitialType ?? AdvertisingModules.Disable;
    static AdvertisingModules RewardedSlot => Settings?.RewardedVideoType ?? AdvertisingModules.Disable;

    static (string Kind, AdvertisingModules Module)[] Slots =>
        [("Banner", BannerSlot), ("Interstitial", InterstitialSlot), ("Rewarded Video", RewardedSlot)];

    /// <summary>
    /// A stored refusal also ends the wait, since only the presence of an answer is checked.
    /// </summary>
    internal static bool IsWaitingForConsent => Settings is { IsGDPREnabled: true } && !IsGDPRStateExist();

    static bool HasSystemLogs => Settings is { SystemLogs: true };

    public static void Init(AdsManagerInitModule module, bool loadOnStart)
    {
        if (isModuleInitialized)
        {
            Log.Warning(Tag + "Module already exists!");
            return;
        }
        isModuleInitialized = true;
        (Settings, dummyOverlayTemplate) = (module.settings, module.dummyOverlayTemplate);
        // Refusals go through the queue too, so it is drained even when there is nothing to show.
        Initialiser.InitialiserSceneObject.Add<AdEventExecutor>();
        if (Settings is null)
        {
            Log.Error(Tag + "Settings don't exist!");
            return;
        }

        // Must come before InitModules and any request, as both look for handlers among the active
        // ones.
        ActivateModules();
        if (Settings.IsDummyEnabled())
            SetUpDummyOverlay(Settings);
        InterstitialShowingDelay = Settings.InterstitialShowingDelay;
        // Counts from this call: at 1000 with a first delay of 30, CheckInterstitialTime passes
        // only once the clock is beyond 1030.
        SetInterstitialFirstDelay(Settings.InsterstitialFirstDelay);
        // Attached before InitModules, so that events raised while a module starts are heard.
        ListenToModules();
        ExtraInterstitialReadyConditions += CheckInterstitialTime;
        if (!IsWaitingForConsent)
            InitModules();
        // May begin while consent is awaited, because LoadFirstAds then returns false and the
        // routine tries again.
        if (loadOnStart)
            TryToLoadFirstAds();
    }

    public static bool IsModuleEnabled(AdvertisingModules module) =>
        module != AdvertisingModules.Disable && Settings?.Selects(module) == true;

    public static bool IsModuleActive(AdvertisingModules module) => advertisingActiveModules.ContainsKey(module);

    public static bool IsModuleInititalized(AdvertisingModules module) => HandlerOf(module)?.IsInitialized() == true;

    public static void TryToLoadFirstAds() => Tween.InvokeRoutine(LoadFirstAdsRoutine());

    public static void ShowErrorMessage() => FloatingMessage.ShowMessage("No internet connection!", 1);

    public static void RequestAdsInGame()
    {
        // If an ad is already loaded, this and the rewarded request return before touching the
        // fail count.
        RequestInterstitial(resetFailCount: true);
        RequestRewardBasedVideo(resetFailCount: true);
        RequestBanner();
    }

    /// <summary>Records the player's answer, and starts the modules that were waiting for one.</summary>
    public static void SetGDPR(bool state)
    {
        // Stored first, so that code run by a starting module already sees the new answer.
        Preferences.SetInt(ConsentKey, state ? 1 : 0);
        foreach (var (module, handler) in advertisingActiveModules)
        {
            // Modules that are already running, as when the player changes the answer, are only
            // told the new state.
            if (!handler.IsInitialized())
                InitModule(module);
            // One that starts only now must hear of a refusal too.
            handler.SetGDPR(state);
        }
    }

    public static bool GetGDPRState() => Preferences.GetInt(ConsentKey) == 1;

    public static bool IsGDPRStateExist() => Preferences.HasKey(ConsentKey);

    internal static void Diagnose(string line)
    {
        if (HasSystemLogs)
            Log.Info(Tag + line);
    }

    static void Caution(string line)
    {
        if (HasSystemLogs)
            Log.Warning(Tag + line);
    }

    static AdvertisingHandler? HandlerOf(AdvertisingModules module) => advertisingActiveModules.GetValueOrDefault(module);

    static void ActivateModules()
    {
        foreach (var handler in advertisingModules.Where(handler => IsModuleEnabled(handler.ModuleType)))
            advertisingActiveModules.Add(handler.ModuleType, handler);
        // Checked after the loop has added what it can: requests for a slot listed here would
        // reach no handler.
        foreach (var (kind, module) in Slots.Where(slot => slot.Module != AdvertisingModules.Disable && !IsModuleActive(slot.Module)))
            Caution($"{kind} type ({module}) is selected, but isn't active!");
    }

    static void SetUpDummyOverlay(AdsData settings)
    {
        // Covers both a missing template and an instance without the controller; Init carries on,
        // and the dummy handler gets no controller.
        if (dummyOverlayTemplate?.Instantiate().Get<AdsDummyController>() is not { } controller)
        {
            Log.Error(Tag + "Dummy controller can't be null!");
            return;
        }
        controller.Init(settings);
        advertisingModules.OfType<DummyHandler>().Single().SetDummyController(controller);
    }

    static void InitModules()
    {
        foreach (var module in advertisingActiveModules.Keys)
            InitModule(module);
    }

    static void InitModule(AdvertisingModules module)
    {
        if (HandlerOf(module) is not { } handler)
        {
            Caution($"Module {module} is disabled!");
            return;
        }
        Diagnose($"Module {module} trying to initialize!");
        // Settings can't be null here, because Init returns before activating any handler without
        // them.
        handler.Init(Settings!);
    }

    static IEnumerable<Wait> LoadFirstAdsRoutine()
    {
        yield return Wait.Seconds(1);
        // The wait grows with each failure: after the first second come waits of 1, 2, 3 seconds
        // and so on, so tries fall at about 1, 2, 4 and 7 seconds. The flag and the counter are
        // static, so a second routine stops once the first has succeeded.
        for (; !isFirstAdLoaded; initAttemps++)
        {
            if (LoadFirstAds())
            {
                Diagnose("First ads have loaded!");
                yield break;
            }
            yield return Wait.Seconds(initAttemps + 1);
        }
    }

    static bool LoadFirstAds()
    {
        // One selected module that isn't ready holds back all three requests. If every slot is
        // Disable the test passes, and the requests find no handler.
        if (IsWaitingForConsent || !Slots.All(slot => slot.Module == AdvertisingModules.Disable || IsModuleInititalized(slot.Module)))
            return false;
        RequestRewardBasedVideo(resetFailCount: false);
        RequestInterstitial(resetFailCount: false);
        RequestBanner();
        return isFirstAdLoaded = true;
    }

    static bool AllHold(IsAdsReadyCallback? conditions, string kind)
    {
        if (conditions is null)
            return true;
        // Invoking the combined delegate would give only the last listener's answer, so each is
        // asked in turn. The first false ends the search, so a condition can't count on being
        // called every time.
        var state = conditions.GetInvocationList().Cast<IsAdsReadyCallback>().All(condition => condition());
        Diagnose($"Extra condition {kind} state: {state}");
        return state;
    }
}
