/*
 * Plays launches of the game against a loopback server and a temporary data folder, to see which
 * level tables come into use: the shipped ones, a download or a kept copy. Launch is the common
 * path, and boils a launch down to the table in use, the remembered version and the number of
 * errors. The launches of one test share the folder, so their order matters: each finds what the
 * earlier ones kept. Two further tests leave Launch out and drive the asset bundle registry and
 * the template lookup directly.
 */
using Quillbex.Persistence;
using Quillbex.Tests.Platform;
using Quillbex.Tests.Puzzle;

namespace Quillbex.Tests.Persistence;

public sealed class ContentTests : IDisposable
{
    /// <summary>
    /// Launch reports this for any largest number up to 1000, so the tests need not know the number
    /// in the shipped row.
    /// </summary>
    const int Shipped = 0;

    readonly TempFolder _folder = new();
    readonly LoopbackServer _server = new();

    /// <summary>
    /// One test has already stopped the server by the time this runs, so the server has to bear
    /// being disposed twice.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_level_bundle_is_downloaded_once_a_version_and_then_needs_no_network()
    {
        var address = _server.Address("levels?v=..%2F..%2Fx");
        _server.Pages["levels?v=..%2F..%2Fx"] = Levels(maxNumber: 1003);
        Assert.Equal((1003, 3, 0), Launch(address, version: 3));

        // The page changes but the version stays 3, so 1003 in the next launch shows that the kept
        // copy was used. Version 4 is what brings in 1004. An empty address then gives the shipped
        // tables and leaves the remembered version at 4.
        _server.Pages["levels?v=..%2F..%2Fx"] = Levels(maxNumber: 1004);
        Assert.Equal((1003, 3, 0), Launch(address, version: 3));
        Assert.Equal((1004, 4, 0), Launch(address, version: 4));
        Assert.Equal((Shipped, 4, 0), Launch("", version: 0));

        // With the server gone, 1004 can come from nowhere but the kept copy.
        _server.Dispose();
        Assert.Equal((1004, 4, 0), Launch(address, version: 4));
        // The pattern allows 64 hex digits, one character, the version and the extension, so no
        // part of the address, such as its escaped "../", can show up in a path.
        Assert.All(Directory.GetFiles(_folder["bundles"], "*", SearchOption.AllDirectories), file =>
            Assert.Matches(@"^[0-9a-f]{64}.[34]\.json$", Path.GetRelativePath(_folder["bundles"], file)));
    }

    /// <summary>
    /// The remembered version stays 0 after a failure. "stall" gets a timeout of one second because
    /// its answer never completes, while the others get 60 so that a slow machine isn't mistaken
    /// for a mishap.
    /// </summary>
    [Theory]
    [MemberData(nameof(LoopbackServer.Mishaps), MemberType = typeof(LoopbackServer))]
    public void A_failed_download_leaves_the_shipped_tables(string mishap, bool isError) =>
        Assert.Equal(
            (Shipped, 0, isError ? 1 : 0), Launch(_server.Address(mishap), version: 1, timeout: mishap == "stall" ? 1 : 60));

    [Fact]
    public void Invalid_tables_are_not_remembered_and_a_damaged_copy_is_fetched_anew()
    {
        var address = _server.Address("levels");
        // An empty object, a bundle with no tables in it, and full tables whose "[9]" lists are
        // emptied. Had any of them been remembered as version 1, the sound page served afterwards
        // under the same version would not be fetched.
        foreach (var bad in (string[])["{}", """{"level_system": {}}""", Levels(1001).Replace("[9]", "[]")])
        {
            _server.Pages["levels"] = bad;
            Assert.Equal((Shipped, 0, 1), Launch(address, version: 1));
        }
        _server.Pages["levels"] = Levels(1001);
        Assert.Equal((1001, 1, 0), Launch(address, version: 1));

        File.WriteAllText(Directory.GetFiles(_folder["bundles"], "*", SearchOption.AllDirectories).Single(), "{");
        Assert.Equal((1001, 1, 0), Launch(address, version: 1));
    }

    [Theory]
    [InlineData(Oddities.Pipe)]
    [InlineData(Oddities.DeviceLink)]
    public void A_kept_copy_that_is_no_regular_file_is_fetched_anew(string oddity)
    {
        var address = _server.Address("levels");
        _server.Pages["levels"] = Levels(1001);
        Assert.Equal((1001, 1, 0), Launch(address, version: 1));

        var kept = Directory.GetFiles(_folder["bundles"], "*", SearchOption.AllDirectories).Single();
        File.Delete(kept);
        // The oddity takes the very path of the kept file, and the remembered version is still 1,
        // so the launch comes upon it where it expects its copy.
        Oddities.Make(oddity, kept);
        Oddities.Bounded(oddity, kept, () => Assert.Equal((1001, 1, 0), Launch(address, version: 1)));
    }

    [Fact]
    public void The_registry_loads_what_a_manifest_names_and_checks_checksums()
    {
        // Of the three names in this manifest "words" alone has a page, and the other two account
        // for the two errors expected below.
        _server.Pages["all"] = """{"AssetBundleManifest": "words ../secret missing"}""";
        _server.Pages["words"] = _server.Pages["more"] = """{"greeting": "hello"}""";
        _server.Pages["right"] = "Version: 0\nCRC: 1466089843\n\n\n\n  Hash: 00ff";
        _server.Pages["wrong"] = "Version: 0\nCRC: 1";
        var root = _server.Address("");
        Player.Play(player =>
        {
            AssetBundleManager.DownloadAllWithManifest(root + "all");
            player.WaitUntil(() => AssetBundleManager.IsDone);
            Assert.Equal("hello", AssetBundleManager.GetAsset("words", "greeting", text => text));
            Assert.Equal(2, player.TakeErrors().Count);

            List<string> outcomes = [];
            foreach (var manifest in (string[])["wrong", "right"])
            {
                AssetBundleManager.LoadAssetBundle(
                    root + "more", root + manifest, "more",
                    _ => outcomes.Add("loaded"), () => outcomes.Add("failed"), restartIfFailed: true);
                // Lets one load finish before the next begins, so that the outcomes come in the
                // order of the manifests.
                player.Wait(0.2);
            }
            Assert.Equal(["failed", "loaded"], outcomes);
            // The hash 00ff of the right manifest is read as hexadecimal and becomes the version
            // 0xff. The load that failed its checksum leaves no version behind.
            Assert.Equal([0xff], new BundleCache(root + "more").Versions);
            Assert.All(player.TakeErrors(), error => Assert.Contains("checksum", error));
        });
    }

    [Fact]
    public void Templates_are_found_under_the_resolution_and_an_absence_is_remembered() => Player.Play(player =>
    {
        // This early request is what makes the absence remembered: "hd/late" is registered right
        // after it, and yet LoadAsset(2) still fails below.
        Assert.Null(ResourceManager.Instance.LoadTemplate("late"));
        Resources.RegisterTemplate("hd/late", () => new SceneObject());
        Resources.RegisterTemplate("hd/toys/ball", () => new SceneObject());
        ObjectFactory.Instance.Register(1, "toys/ball");
        ObjectFactory.Instance.Register(2, "late");

        // "toys/ball" is found as "hd/toys/ball", and the object is named after the last part of
        // the path.
        Assert.Equal("ball", ObjectFactory.Instance.LoadAsset(1).Name);
        Assert.Equal("Path late is wrong.", Assert.Throws<ArgumentException>(() => ObjectFactory.Instance.LoadAsset(2)).Message);
        // Number 1 already belongs to "toys/ball", and a second registration is refused rather
        // than replacing it.
        Assert.Throws<ArgumentException>(() => ObjectFactory.Instance.Register(1, "late"));
    });

    // The largest number is beyond any shipped row's, and so tells whose tables are in use.
    static string Levels(int maxNumber)
    {
        // One row for each difficulty from 0 to 3, and the same table then serves all three modes.
        var table =
            Make.Table(Enumerable.Range(0, 4).Select(level => $"\"difficulty\": {level}, \"board\": 1, \"maxNumber\": {maxNumber}"));
        // With three dollar signs only triple braces are filled in, so the single and double
        // braces of the JSON stand as they are.
        return $$$"""{"level_system": {"classic.json": {{{table}}}, "daily.json": {{{table}}}, "training.json": {{{table}}} }}""";
    }

    (int Tables, int RememberedVersion, int Errors) Launch(string address, int version, int timeout = 60)
    {
        // The folder is the same for all launches of a test, and carries the kept bundles and
        // preferences from one to the next.
        var setup = new Setup
        {
            DataDir = _folder.Path,
            Settings = $$"""{"downloadTimeoutSeconds": {{timeout}}}""",
            RemoteConfig = $$$"""{"LevelCollection": {"AndroidData": "{{{address}}}", "AndroidVersion": {{{version}}} }}""",
        };
        (int, int, int) outcome = default;
        Player.Play(setup, player =>
        {
            player.LaunchToMain();
            player.Wait(0.1);
            var largest = GameDefinesData.Ins.GetLevelConfigClassic(1, 0)!.MaxNumber;
            outcome =
                (largest > 1000 ? largest : Shipped, Preferences.GetInt("bundle_version_level_system"), player.TakeErrors().Count);
        });
        return outcome;
    }
}
