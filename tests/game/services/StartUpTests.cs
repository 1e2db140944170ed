/*
 * Checks what happens between the launch and the first usable scene, and the services set up on
 * the way: the initialiser and its modules, scene loading, permission checks, floating messages
 * and kept game worlds. Most tests launch through the Player, let game time pass with Wait or
 * WaitUntil, and compare the scene, the records or the errors taken. The timings are part of what
 * is checked, so a wait added between two steps shifts the numbers that follow.
 */
using Quillbex.Art;
using Quillbex.Persistence;
using Quillbex.Services;
using Quillbex.UI;

namespace Quillbex.Tests.Services;

public class StartUpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_splash_fills_its_bar_and_leads_to_the_main_scene_in_three_seconds(bool isDev) =>
        Player.Play(new Setup { IsDev = isDev, Settings = """{"attributionKey": "s3cret"}""" }, player =>
        {
            player.Launch();
            Assert.Equal(isDev, Log.Enabled);
            Assert.True(player.Sees($"Version: {App.Version}"));

            player.Wait(2);
            // The bar does not fill evenly: two of the three seconds bring it to 0.4, not to two
            // thirds.
            Assert.Equal(0.4, Scenes.Find<SplashScreen>()!._loadingBar.FillAmount, tolerance: 0.03);
            Assert.Equal(1, player.WaitUntil(() => Scenes.Active.Name == "2.Main"), tolerance: 0.05);

            Assert.Equal(["loading_start", "loading_finish"], player.EventNames.Where(name => name.StartsWith("loading")));
            string[] calls = ["attribution.start", "attribution.start_ad_revenue", "social.activate_app"];
            // Keeps the three start calls and drops other records, so their order is checked and
            // each may occur once.
            Assert.Equal(calls, player.Records.Where(calls.Contains));
            Assert.DoesNotContain(player.Records, record => record.Contains("s3cret"));
        });

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void The_way_with_a_tracking_prompt_reaches_the_main_scene_too(bool becomesActive, double seconds) => Player.Play(player =>
    {
        player.Launch();
        var splash = Scenes.Find<SplashScreen>()!;
        // The launch has already begun the ordinary loading. It is stopped first, or both ways
        // would run and the earlier one would change the scene.
        splash.StopRoutines();
        splash._minTimeStayInLogo = 1;
        splash.Run(splash.LoadWithTrackingPrompt());
        // Becoming active lets the splash go after its minimum of one second; without that signal
        // it goes on by itself after three.
        if (becomesActive)
            splash.DidBecomeActive();

        Assert.Equal(seconds, player.WaitUntil(() => Scenes.Active.Name == "2.Main"), tolerance: 0.1);
    });

    [Fact]
    public void A_second_initialiser_gives_way_to_the_first() => Player.Play(player =>
    {
        player.LaunchToMain();
        var first = Scenes.Find<Initialiser>();

        SceneLoader.Instance.Load(SceneId.Splash);
        // Without this frame the main scene might still be the active one, and the wait below
        // would end before the splash had loaded.
        player.Frame();
        player.WaitUntil(() => Scenes.Active.Name == "2.Main");

        Assert.Same(first, Assert.Single(Scenes.FindAll<Initialiser>()));
        // Also shows that the services were not started a second time.
        Assert.Single(player.Records, "attribution.start");
    });

    [Fact]
    public void Bad_entries_and_failing_modules_are_reported_and_the_rest_still_start() => Player.Play(player =>
    {
        // Each module below gets a bad entry, in two cases ahead of a good one, so the test shows
        // that a failure stops neither its own list nor the modules after it.
        var asset = new CountingAsset();
        var initialiser = new Initialiser(new ProjectInitSettings(
            new FloatingMessageInitModule { overlay = new Template("broken", () => throw new InvalidOperationException("no overlay")) },
            new TemplateInitModule { templates = [null, new Template("extra", () => new SceneObject())] },
            new AssetInitModule { initObjects = [null, new ProjectInitSettings { AssetName = "plain" }, asset] })).Under(Scenes.Active);

        // One error per bad entry, in the order of the modules.
        Assert.Collection(
            player.TakeErrors(),
            error => Assert.Contains("no overlay", error),
            error => Assert.Contains("template can't be empty", error),
            error => Assert.Contains("asset can't be empty", error),
            error => Assert.Equal("[Initialiser]: Object plain should implement IInitialized interface!", error));
        Assert.NotNull(initialiser.Object.Child("extra"));
        Assert.Equal(1, asset.Inits);
    });

    /// <summary>
    /// The number after "API-" is compared as a number: 100 counts as above 32, though as text it
    /// would sort below. A system without that mark needs no permission.
    /// </summary>
    [Theory]
    [InlineData("OS 13 / API-33 (TP1A-220624)", true)]
    [InlineData("OS 12 / API-32 (SQ3A)", false)]
    [InlineData("OS / API-100", true)]
    [InlineData("API-34", true)]
    [InlineData("linux-x64", false)]
    [InlineData("linux-", false)]
    [InlineData("linux", false)]
    public void The_notification_permission_is_needed_above_level_32(string system, bool isNeeded) =>
        Assert.Equal(isNeeded, NotificationPermission.IsNeededOn(system));

    [Fact]
    public void A_scene_callback_comes_once_and_a_held_load_waits_to_be_allowed() => Player.Play(player =>
    {
        player.LaunchToMain();
        var (first, calls) = (Scenes.Active, 0);
        var load = SceneLoader.Instance.LoadAsync(SceneId.Main, (_, _) => calls++);
        player.Wait(1);
        // The callback has already come, although the first scene is still active: it tells of the
        // load, not of the activation.
        Assert.Equal((first, 1), (Scenes.Active, calls));

        load.AllowsActivation = true;
        player.Wait(1);
        Assert.NotEqual(first, Scenes.Active);

        Scene? loaded = null;
        SceneLoader.Instance.Load(SceneId.Main, (scene, _) => loaded = scene);
        player.Frame();
        // The count is still 1, so the callback of the held load was not called again by its
        // activation or by the second load.
        Assert.Equal((Scenes.Active, 1), (loaded, calls));
    });

    [Fact]
    public void The_boot_screen_fills_its_bar_and_holds_the_next_scene_for_four_seconds() => Player.Play(player =>
    {
        // The boot screen moves on to a scene of this name, so an empty one has to be registered.
        Scenes.Register("Game", () => []);
        var boot = new BootLoader { fill = Kit.Box(Palette.Green), carIcon = Kit.Icon(Icons.Train, 80) };
        player.Show(boot.Holding(boot.fill, boot.carIcon));

        player.Wait(2);
        // The bar is 625 wide when full, so this allows 40 to about 62 percent after two seconds.
        Assert.InRange(boot.fill.Object.Width, 250, 385);
        player.Wait(1.5);
        Assert.Equal(new Vector2(625, 8), boot.fill.Object.Size);
        // The bar is full at 3.5 seconds, yet the scene changes only at four.
        Assert.Equal(0.5, player.WaitUntil(() => Scenes.Active.Name == "Game"), tolerance: 0.05);
        Assert.Null(BootLoader.Ins);
    });

    [Fact]
    public void A_floating_message_gives_way_to_the_next_and_goes_by_itself_or_at_a_click() => Player.Play(player =>
    {
        // Before the launch there is no message module, so the call reports an error instead of
        // showing anything.
        FloatingMessage.ShowMessage("Too early", 1);
        Assert.Contains("module isn't initialized", Assert.Single(player.TakeErrors()));

        player.LaunchToMain();
        FloatingMessage.ShowMessage("First", 1);
        player.Wait(0.9);
        // "First" has 0.1 seconds left at this point. When its time runs out, it must not take
        // "Second" away with it.
        FloatingMessage.ShowMessage("Second", 2);
        player.Wait(1);
        Assert.Equal((false, true), (player.Sees("First"), player.Sees("Second")));
        // One second has passed already, so the message goes 2.3 seconds after it was shown: its
        // two seconds and about 0.3 to disappear.
        Assert.Equal(1.3, player.WaitUntil(() => !player.Sees("Second")), tolerance: 0.1);

        Device.OpenAddress("market://details?id=x");
        player.Wait(1);
        // The message itself is pressed, which sends it away before its time.
        player.Press("This build has no store page.");
        player.Wait(0.35);
        Assert.False(player.Sees("This build has no store page."));
    });

    [Theory]
    [InlineData(ScreenType.TutorialGameScreen, "worlds/[GameWorld_Tutorial]")]
    [InlineData(ScreenType.ClassicGameScreen, "worlds/[GameWorld]")]
    public void A_world_is_kept_until_it_is_given_up(ScreenType page, string path) => Player.Play(player =>
    {
        // Gives the page a world to build, under the full path the game resolves for it.
        Resources.RegisterTemplate(ResolutionResolver.Instance.GetResourceFullPath(path), () => Kit.Group("World"));
        player.LaunchToMain();
        var first = Game.GetGameWorld(page);
        Assert.NotNull(first);
        Assert.Same(first, Game.GetGameWorld(page));

        // Makes the next request build a new world. The one after it gets that same world again,
        // so the flag works for a single request.
        Game.IsDestroyed = true;
        var second = Game.GetGameWorld(page);
        Assert.NotSame(first, second);
        Assert.Same(second, Game.GetGameWorld(page));
    });

    /// <summary>
    /// Counts its initialisations, to show that a good asset is started once even when it follows
    /// bad ones.
    /// </summary>
    sealed class CountingAsset : DataAsset, IInitialized
    {
        public int Inits { get; private set; }

        public void Init() => Inits++;
    }
}
