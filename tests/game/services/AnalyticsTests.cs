/*
 * Checks how analytics events, crash reports and the instance id travel from the logging calls to
 * the backend and to files in the data folder. StartBackend adds a FirebaseManager to the
 * persistent scene and waits; until it has initialised, events collect in a queue that a later
 * event flushes. CrashFile reads back the crash log, and BrokenAnalytics stands in as a backend
 * whose dependency check is cancelled or fails. A test that needs another backend must put it in
 * Sdk.Analytics before calling StartBackend.
 */
using System.Text.Json;
using Quillbex.Persistence;
using Quillbex.Services;
using static Quillbex.Services.FirebaseAnalyticsController;

namespace Quillbex.Tests.Services;

public class AnalyticsTests
{
    /// <summary>
    /// Initialisation takes about a second: it is unfinished after 0.9 seconds, and the default of
    /// 1.1 is enough to pass it.
    /// </summary>
    static void StartBackend(Player player, float wait = 1.1f)
    {
        new SceneObject().Under(Scenes.Persistent).Add<FirebaseManager>().Init(RemoteDefaultData.Shipped());
        player.Wait(wait);
    }

    static string CrashFile(Player player)
    {
        // Reports are read after one more frame, so an exception guarded just before the call is
        // in the file.
        player.Frame();
        return File.ReadAllText(Path.Combine(player.Host.Data.Path, "crashes.log"));
    }

    [Fact]
    public void Early_events_leave_in_order_just_ahead_of_the_first_one_after_the_backend_is_ready() => Player.Play(player =>
    {
        // Logged before a FirebaseManager exists; the next two events come while it is still
        // starting. All three must be queued in the same order.
        LogEvent("one");
        StartBackend(player, wait: 0.9f);
        LogEventParams("two", new("level", "Beginner"), new("stage", 3));
        LogEventParams("three", new("MONTH", 12));
        Assert.False(FirebaseManager.IsInitialised);

        player.Wait(1);
        Assert.True(FirebaseManager.IsInitialised);
        // Becoming ready sends nothing by itself. The queue leaves with the next event, ahead of
        // it.
        Assert.Empty(player.Records);

        LogEvent("four");
        LogEvent("five");
        Assert.Equal(["one", "two level=Beginner stage=3", "three MONTH=12", "four", "five"], player.Records);
    });

    [Fact]
    public void An_event_is_one_line_of_json_whose_values_keep_their_kinds() => Player.Play(player =>
    {
        StartBackend(player);
        // The text holds a line break and quotes, which must be escaped for the event to stay on
        // one line. NaN has no JSON number and becomes the string "NaN", and a parameter of type
        // None becomes an empty string whatever its value.
        LogEventParams(
            "kinds", new("int", -3), new("text", "7\n\"x\""), new("float", 0.5f), new("double", 1.25), new("nan", double.NaN),
            new("none", 1) { _type = TolvaParameter.ParamType.None });
        player.Quit();

        var line = JsonElement.Parse(Assert.Single(File.ReadAllLines(Path.Combine(player.Host.Data.Path, "analytics.jsonl"))));
        var expected = JsonElement.Parse("""{"int": -3, "text": "7\n\"x\"", "float": 0.5, "double": 1.25, "nan": "NaN", "none": ""}""");
        Assert.True(JsonElement.DeepEquals(expected, line.GetProperty("parameters")), line.ToString());
        Assert.Equal(Clock.UtcNow, line.GetProperty("time").GetDateTimeOffset());
    });

    [Theory]
    [InlineData(true, "[Firebase]: Initialisation canceled.")]
    [InlineData(false, "[Firebase]: Initialisation failed with exception")]
    public void A_backend_that_fails_to_start_leaves_the_events_queued(bool isCancelled, string error) => Player.Play(player =>
    {
        Sdk.Analytics = new BrokenAnalytics(isCancelled);
        StartBackend(player);
        LogEvent("kept");

        Assert.StartsWith(error, Assert.Single(player.TakeErrors()));
        // BrokenAnalytics throws from LogEvent, so the event has to stay in the queue instead of
        // being passed on.
        Assert.Equal("kept", Assert.Single(ListTrackingEventInQueue).EventName);
    });

    [Fact]
    public void An_exception_is_filed_with_the_latest_breadcrumbs_while_the_log_is_off() => Player.Play(player =>
    {
        (Log.Enabled, player.IsStrict) = (false, false);
        // Breadcrumbs left before the backend starts are dropped, as the check on the report
        // shows.
        LogCrashEvent("too early");
        StartBackend(player);
        LogCrashEvent("in time");
        LogEvent("dc_start");
        Log.Guard(() => throw new InvalidOperationException("first trouble"));
        // (?s) lets the dots cross line breaks. The exception comes first, then the breadcrumbs
        // from older to newer, and an ordinary event counts as a breadcrumb too.
        Assert.Matches("(?s)first trouble.*in time.*dc_start", CrashFile(player));
        Assert.DoesNotContain("too early", CrashFile(player));

        // Exactly as many crumbs as are kept push out all the earlier ones, yet crumb 0 still
        // fits.
        for (var crumb = 0; crumb < LocalCrashReporter.BreadcrumbsKept; crumb++)
            LogCrashEvent($"crumb {crumb}");
        for (var frame = 0; frame < 3; frame++)
            Log.Guard(() => throw new InvalidOperationException("every frame"));
        // Splitting leaves a single piece after the first only if the message occurs once, so
        // three equal exceptions make one report. The error log still gets all of them: one
        // earlier and three here make four.
        var report = Assert.Single(CrashFile(player).Split("every frame").Skip(1));
        Assert.Contains("crumb 0", report);
        Assert.DoesNotContain("in time", report);
        Assert.Equal(4, player.TakeErrors().Count);
    });

    [Fact]
    public void The_instance_id_stays_with_its_installation()
    {
        using var folder = new TempFolder();
        // Repeatable mode is switched off for these sessions. The id has to come from the data
        // folder: the same folder gives the same id, and a session without it gives another.
        var first = IdOf(new Setup { DataDir = folder.Path, IsRepeatable = false });

        Assert.Equal(first, IdOf(new Setup { DataDir = folder.Path, IsRepeatable = false }));
        Assert.NotEqual(first, IdOf(new Setup { IsRepeatable = false }));

        static string IdOf(Setup setup)
        {
            var id = "";
            Player.Play(setup, player =>
            {
                id = Sdk.Analytics.GetInstanceId().GetAwaiter().GetResult();
                player.Quit();
            });
            return id;
        }
    }

    sealed class BrokenAnalytics(bool isCancelled) : IAnalytics
    {
        public bool IsCollecting { get; set; }

        public Task<bool> CheckDependencies() =>
            isCancelled ? Task.FromCanceled<bool>(new CancellationToken(true)) : Task.FromException<bool>(new IOException());

        public Task<string> GetInstanceId() => throw new InvalidOperationException();

        public void LogEvent(string name, params IEnumerable<EventParameter> parameters) => throw new InvalidOperationException();
    }
}
