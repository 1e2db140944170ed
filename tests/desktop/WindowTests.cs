using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Tolva;

namespace Quillbex.Tests.Desktop;

/// <summary>The real program, in a real window. Where to press is learnt from a simulated game, which lays out the same.</summary>
public class WindowTests
{
    [Fact]
    public void A_new_player_wins_a_stage_in_the_window_hears_it_and_finds_it_again()
    {
        using var folder = new TempFolder();
        var rehearsed = new Setup { DataDir = folder["rehearsed"] };
        var (firstRun, secondRun) = (Rehearsal.Of(rehearsed, PlayTutorialAndStage), Rehearsal.Of(rehearsed, ContinueWithOneMove));

        using var display = new VirtualDisplay();
        using (var game = new WindowedGame(display, folder["data"], (WindowedGame.SoundDriverVariable, "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", folder["heard.raw"])))
        {
            AssertRefused(display.Name, ["--data-dir", folder["data"]], "already running");
            firstRun.Perform(game);
            game.WaitUntil(() => ClassicRecord(folder["data"]).Contains("\"CurrentStage\":2"));
            Assert.Equal(0, game.Terminate().ExitCode);
        }
        Assert.Contains(MemoryMarshal.Cast<byte, int>(File.ReadAllBytes(folder["heard.raw"])).ToArray(), sample => sample != 0);

        using (var game = new WindowedGame(display, folder["data"], ("LC_ALL", "tr_TR.UTF-8")))
        {
            game.Resize(90, 160);
            game.Resize(1400, 160);
            secondRun.Perform(game);
            Assert.Equal((0, ""), game.Ended());
        }
        Assert.Contains("\"CurrentHeart\":3,\"CurrentStage\":2", ClassicRecord(folder["data"]));
        Assert.Contains("\"ListCellOnBoard\":[{", ClassicRecord(folder["data"]));
    }

    public static TheoryData<bool, int?, Viewport[]> LargeWindows => new()
    {
        // At a size that the display shows whole, at one with a long side, and at the largest that X allows.
        { true, null, [new(4096, 4096), new(32767, 3000), new(32767, 32767)] },
        // With no scaling in the X server, SDL scales the picture into an image of the whole window, which these keep affordable.
        { false, null, [new(4096, 4096), new(6000, 4000), new(4000, 6000)] },
        // A server that can't hold a 5K picture takes a smaller one, and each size is refused once.
        { true, 40, [new(16384, 16384), new(32767, 3000), new(32767, 32767)] },
    };

    // Beyond a large display's pixels the window is shown a picture of fewer, scaled up, each size brought into sight where it is
    // pressed; then back at an ordinary size, drawn straight into the window again. The drag comes at the size where both of its
    // ends fit on the display.
    [Theory]
    [MemberData(nameof(LargeWindows))]
    public void A_window_of_any_size_that_X_allows_plays_on_and_its_presses_land_where_they_are_drawn(bool displayScales, int? displayMegabytes, Viewport[] sizes)
    {
        using var folder = new TempFolder();
        var tutorial = Rehearsal.Of(new Setup { DataDir = folder["rehearsed"] }, (player, rehearsal) =>
        {
            player.Launch();
            player.WaitForBoard();
            rehearsal.Tap("Tile_0_2");
            rehearsal.Resize(sizes[0]);
            rehearsal.Tap("TileFill_0");
            rehearsal.Resize(sizes[1]);
            rehearsal.Drag(new Move(player.Board.ListTileFill[1], player.Board.TutorialEmptyTiles[1]));
            rehearsal.Resize(sizes[2]);
            rehearsal.Tap("_btnConfirm");
            rehearsal.Resize(new Viewport(540, 960));
            rehearsal.Tap("_btnContinue");
        });
        using var display = new VirtualDisplay(4096, 4096, displayScales, displayMegabytes);
        using var game = new WindowedGame(display, folder["data"]);
        tutorial.Perform(game);
        game.WaitUntil(() => ClassicRecord(folder["data"]) != "");
        var (exitCode, errors) = game.Terminate();
        Assert.Equal(0, exitCode);
        var refusals = displayMegabytes is null ? [] : sizes.Select(size => $"refused a picture of {size.Drawn().Width} x {size.Drawn().Height}");
        var said = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => Regex.Match(line, "refused a picture of [0-9]+ x [0-9]+").Value);
        Assert.Equal(refusals, said);
    }

    // Where the window grows, X shows the new part at once, before the game has drawn the window at its new shape: it shows the
    // game's backdrop there, not black, even as a tab slides.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2340)]
    [InlineData(500, 2400)]
    public void A_window_that_grows_shows_the_backdrop_where_it_has_not_yet_been_drawn(int width, int height)
    {
        using var folder = new TempFolder();
        var (intoLobby, tabs) = Rehearsal.ToTheTabs(new Setup { DataDir = folder.Path });
        using var display = new VirtualDisplay(2400, 2400);
        using var game = new WindowedGame(display, folder.Path);
        intoLobby.Perform(game);
        game.Resize(1080, 1920);
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        game.Click(tabs.Home);
        Thread.Sleep(TimeSpan.FromSeconds(0.1));
        game.Do($"windowsize {game.WindowId} {width} {height}");
        List<string> black = [];
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(1) && black.Count == 0;)
        {
            for (var y = 5; y < Math.Min(height, display.Height); y += 20)
            {
                for (var x = 5; x < Math.Min(width, display.Width); x += 20)
                {
                    if (display.PixelAt(new Vector2(x, y)) == 0)
                        black.Add($"({x}, {y}) after {clock.Elapsed.TotalMilliseconds:0} ms");
                }
            }
        }
        Assert.True(black.Count == 0, $"{black.Count} black points, such as {string.Join(", ", black.Take(3))}");
        Assert.Equal(0, game.Terminate().ExitCode);
    }

    // With no sound device, as with one, the game keeps its time.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_asleep_on_a_hidden_clock_has_counted_the_whole_time_when_it_quits(bool isSoundServerGone)
    {
        const int SecondsAsleep = 8;
        using var folder = new TempFolder();
        var intoDaily = IntoDaily(folder.Path);
        using var display = new VirtualDisplay();
        using var sound = isSoundServerGone ? new SoundServer() : null;
        sound?.Stop();
        using var game = new WindowedGame(display, folder.Path, sound?.Environment ?? []);
        intoDaily.Perform(game);
        Thread.Sleep(TimeSpan.FromSeconds(SecondsAsleep));
        var (exitCode, errors) = game.Terminate();
        Assert.Equal(0, exitCode);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(isSoundServerGone ? 1 : 0, lines.Length);
        Assert.All(lines, line => Assert.Contains("No sound device", line));
        // The clock starts a moment after the press, once the board is in, and the game sleeps soon after that.
        Assert.InRange(PlayedSeconds(folder.Path), SecondsAsleep - 3, SecondsAsleep + 3);
    }

    [Theory]
    [InlineData("a full disk", "the disk is full: DailyChallengeSave")]
    [InlineData("a folder that can't be made again", "its folder can't be written: ")]
    public void A_game_that_quits_with_progress_it_could_not_save_names_it_and_fails(string fault, string cause)
    {
        using var disk = SmallDisk.Make();
        using var folder = new TempFolder(disk.Path);
        var data = folder["data"];
        var intoDaily = IntoDaily(data);
        using var display = new VirtualDisplay();
        using var game = new WindowedGame(display, data);
        intoDaily.Perform(game);
        using var filler = fault == "a full disk" ? disk.Fill() : null;
        if (filler is null)
            Outside.PutFileInPlaceOf(data);

        // The clock runs on, and is written at the quit.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var (exitCode, errors) = game.Terminate();
        Assert.Contains($"Progress was not saved, since {cause}", errors.TrimEnd().Split('\n')[^1]);
        Assert.Equal(4, exitCode);
    }

    // Two moves saved, the log emptied by another program, and then one more move, or none, before SIGTERM.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_emptied_by_another_program_in_the_middle_of_play_loses_no_move(bool isMoveAfter)
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        var rehearsal = Rehearsal.Of(new Setup { DataDir = folder["rehearsed"] }, (player, rehearsal) =>
        {
            player.LaunchToMain();
            rehearsal.Tap("_btnOnlyNewGame");
            player.WaitForBoard();
            rehearsal.Drag(player.Board.ARightMove());
            rehearsal.Drag(player.Board.ARightMove());
            rehearsal.Meanwhile(game =>
            {
                game.WaitUntil(() => Regex.Count(ClassicRecord(data), "\"PosX\"") == 2);
                Outside.Run("truncate", "-s", "0", Path.Combine(data, "preferences.db-wal"));
            });
            if (isMoveAfter)
                rehearsal.Drag(player.Board.ARightMove());
        });
        using var display = new VirtualDisplay();
        Rehearsal.Of(new Setup { DataDir = data }, (player, _) => player.LaunchToMain());
        using (var game = new WindowedGame(display, data))
        {
            rehearsal.Perform(game);
            if (isMoveAfter)
                game.WaitUntil(() => Regex.Count(ClassicRecord(data), "\"PosX\"") == 3);
            var (exitCode, errors) = game.Terminate();
            Assert.Equal(0, exitCode);
            Assert.Contains("preferences.db-wal was changed by another program", errors);
        }
        Assert.Equal((0, "ok\n"), Outside.Sqlite(Path.Combine(data, "preferences.db"), "pragma integrity_check"));
        var record = ClassicRecord(data);
        Assert.Equal(isMoveAfter ? 3 : 2, Regex.Count(record, "\"PosX\""));
        Assert.Contains("\"CurrentHeart\":3", record);
    }

    [Theory]
    [InlineData("store")]
    [InlineData("folder")]
    public void A_store_deleted_under_a_resting_game_is_written_anew_and_the_folder_kept_from_a_second_copy(string deed)
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        var data = folder["data"];
        using var game = new WindowedGame(display, data);
        // Once start-up has written everything, nothing but the folder's watch can tell the game of the deed.
        game.WaitUntil(() => StoredRecord(data, "UserProfileData") != "" && IsStoreStill(data));
        if (deed == "folder")
        {
            Directory.Delete(data, recursive: true);
            Directory.CreateDirectory(data);
        }
        else
        {
            foreach (var file in Directory.GetFiles(data, "preferences.db*"))
                File.Delete(file);
        }

        game.WaitUntil(() => StoredRecord(data, "UserProfileData") != "");
        AssertRefused(display.Name, ["--data-dir", data], "already running");
        var (exitCode, errors) = game.Terminate();
        Assert.Contains("written there anew", errors);
        Assert.Equal(0, exitCode);

        // Start-up writes for a moment as the lobby comes in, and then nothing until something happens.
        static bool IsStoreStill(string data)
        {
            string Look() => string.Join('\n', Directory.GetFiles(data, "preferences.db*").Order()
                .Select(file => $"{file} {new FileInfo(file).Length} {File.GetLastWriteTimeUtc(file).Ticks}"));
            var before = Look();
            Thread.Sleep(TimeSpan.FromSeconds(2));
            return Look() == before;
        }
    }

    [Fact]
    public void A_game_started_without_its_standard_streams_takes_input_and_ends_on_SIGTERM_with_its_records_written()
    {
        using var folder = new TempFolder();
        var data = folder["data"];
        // The developer's log writes lines all along, which have to go nowhere.
        var intoDaily = RehearseOneDailyMove(data, isDev: true);
        using var display = new VirtualDisplay();
        using (var version = WindowedGame.StartWithoutStandardStreams(display.Name, "--version"))
        {
            version.WaitForExit();
            Assert.Equal(0, version.ExitCode);
        }
        using var game = WindowedGame.WithoutStandardStreams(display, "--data-dir", data, "--dev");
        intoDaily.Perform(game);
        game.WaitUntil(() => Record(data, "DailyChallengeSave").Contains("\"ListCellOnBoard\":[{"));
        Assert.Equal(0, game.Terminate().ExitCode);
    }

    [Fact]
    public void A_game_whose_display_goes_away_ends_as_at_a_quit_and_says_why_in_one_line()
    {
        // Well short of the seconds between the clock's own saves, which the save at the end has to be told from.
        const double SecondsPlayed = 2.5;
        using var folder = new TempFolder();
        var data = folder["data"];
        var intoDaily = RehearseOneDailyMove(data, isDev: false);
        using var display = new VirtualDisplay();
        // As a desktop has it, with a sound server, whose connection outlives the display's.
        using var sound = new SoundServer();
        using var game = new WindowedGame(display, data, sound.Environment);
        intoDaily.Perform(game);
        game.WaitUntil(() => Record(data, "DailyChallengeSave").Contains("\"ListCellOnBoard\":[{"));
        // The clock saves itself as it comes to each fifth second: between two looks the game's clock came to that.
        var clock = Stopwatch.StartNew();
        var (lookedBefore, saved) = (TimeSpan.Zero, PlayedSeconds(data));
        game.WaitUntil(() =>
        {
            lookedBefore = clock.Elapsed;
            return PlayedSeconds(data) != saved;
        });
        var (savedAt, seen) = (PlayedSeconds(data), clock.Elapsed);
        Thread.Sleep(TimeSpan.FromSeconds(SecondsPlayed));

        var endedAt = clock.Elapsed;
        display.End();
        var (exitCode, errors) = game.Ended();
        var exitedAt = clock.Elapsed;

        Assert.Equal(3, exitCode);
        Assert.Contains($"The display {display.Name} went away", Assert.Single(errors.TrimEnd().Split('\n')));
        // The whole seconds that the clock had counted when the display went, and at most those when the game had ended.
        Assert.InRange(PlayedSeconds(data), savedAt + (int)(endedAt - seen).TotalSeconds, savedAt + (int)Math.Ceiling((exitedAt - lookedBefore).TotalSeconds));
        Assert.Contains("\"ListCellOnBoard\":[{", Record(data, "DailyChallengeSave"));
    }

    // Two seconds after a sound the device is let go, and the next sound opens it again: each is a round trip with the server,
    // and a frame that waits for one is held.
    [Fact]
    public void Opening_and_letting_go_of_the_sound_device_keep_the_main_thread_waiting_for_nothing() => InTheLobbyAloud((game, sound, tabs) =>
    {
        const double MostSecondsWaited = 0.010;
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var waits = new MainThreadWaits(game.Process);
        AssertHeard(game, sound, tabs.Daily);
        Thread.Sleep(TimeSpan.FromSeconds(3));
        var held = waits.Stop().Where(wait => wait.Seconds > MostSecondsWaited).ToList();
        Assert.True(held.Count == 0, $"The main thread waited {string.Join(", ", held.Select(wait => $"{wait.Seconds * 1000:0.0} ms"))}.");
        Assert.Equal((0, ""), game.Terminate());
    });

    // The device may be open when the server goes, or be opened for a sound while it is away.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_server_that_restarts_is_heard_again_and_its_going_and_coming_get_a_line_each(bool isOpenWhenItGoes) =>
        InTheLobbyAloud((game, sound, tabs) =>
        {
            // The device is let go two seconds after a sound.
            if (!isOpenWhenItGoes)
                Thread.Sleep(TimeSpan.FromSeconds(3));
            sound.Stop();
            foreach (var tab in new[] { tabs.Daily, tabs.Home })
            {
                Thread.Sleep(TimeSpan.FromSeconds(1.5));
                game.Click(tab);
            }
            Thread.Sleep(TimeSpan.FromSeconds(1));
            sound.Start();
            AssertHeard(game, sound, tabs.Daily);
            AssertHeard(game, sound, tabs.Home);

            var (exitCode, errors) = game.Terminate();
            Assert.Equal(0, exitCode);
            Assert.Collection(errors.TrimEnd().Split('\n'), went => Assert.Contains("went away", went), back => Assert.Contains("is back", back));
        });

    [Fact]
    public void What_keeps_the_game_from_starting_gets_one_clear_line()
    {
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        File.WriteAllText(folder["file"], "");
        new DataFolder(folder["view"]).Dispose();
        using (var outsider = new SqliteConnection($"Data Source={folder["view"]}/preferences.db;Pooling=false"))
        {
            outsider.Open();
            new SqliteCommand("ALTER TABLE preferences RENAME TO kept; CREATE VIEW preferences AS SELECT * FROM kept", outsider)
                .ExecuteNonQuery();
        }
        AssertRefused(display.Name, ["--colour"], "--colour");
        AssertRefused(display.Name, ["--data-dir", folder["file/below"]], "can't be written");
        AssertRefused(display.Name, ["--data-dir", folder["view"]], "preferences.db can be read but not written");
        Directory.CreateDirectory(folder["loop"]);
        File.CreateSymbolicLink(Path.Combine(folder["loop"], "preferences.db-wal"), "preferences.db-wal");
        AssertRefused(display.Name, ["--data-dir", folder["loop"]], "preferences.db-wal can't be");
        AssertRefused(null, ["--data-dir", folder["data"]], "no display");
    }

    // The limits that keep each build from starting, each too tight by itself: the built program opens every library as a file
    // of its own and reserves more. A file size limit fails the store: at 0 it can't be made, at 8 KB its index is at the limit.
    public static TheoryData<string, string, string> TightLimits => new()
    {
        { "-n 12", "-n 64", "open files" },
        { "-v 600000", "-v 3000000", "virtual memory" },
        { "-s 64", "-s 64", "stack size" },
        { "-u 8", "-u 8", "processes" },
        { "-f 0", "-f 0", "file size" },
        { "-f 8", "-f 8", "file size" },
    };

    [Theory]
    [MemberData(nameof(TightLimits))]
    public void A_limit_of_the_system_too_tight_to_start_under_is_named_in_one_line(string published, string built, string named)
    {
        var limits = IsPublished ? published : built;
        using var folder = new TempFolder();
        using var display = new VirtualDisplay();
        using var process = WindowedGame.StartUnderLimits(display.Name, limits, ["--data-dir", OpenToAll(folder.Path)],
            IsPublished || !limits.StartsWith("-f") ? [] : [CodeMappedOnce]);
        Assert.Equal(1, Refused(process, $"a limit of {named} of "));
    }

    // The built program's runtime maps the code that it compiles twice, through a file far larger than a limit at which the store
    // fails; without that it starts under such a limit as the published program does, and fails where that one fails.
    static readonly (string, string?) CodeMappedOnce = ("DOTNET_EnableWriteXorExecute", "0");

    // A limit of file size far above what the store holds is not to blame for a full disk, which is said as it is with no limit.
    [Theory]
    [InlineData(null)]
    [InlineData("-f 50000000")]
    public void A_full_disk_is_said_to_be_full_whatever_the_limit_of_file_size(string? limits)
    {
        using var disk = FullDisk.Made();
        using var display = new VirtualDisplay();
        string[] arguments = ["--data-dir", disk.DataFolder];
        using var process = limits is null
            ? WindowedGame.Start(display.Name, arguments)
            : WindowedGame.StartUnderLimits(display.Name, limits, arguments);
        Assert.Equal(1, Refused(process, "disk is full"));
    }

    // Set all together, a little above what this build needs, they let it start and quit as ever.
    [Fact]
    public void A_game_under_tight_limits_that_are_enough_starts_and_quits_with_everything_written()
    {
        using var folder = new TempFolder();
        var data = OpenToAll(folder.Path);
        using var display = new VirtualDisplay();
        var limits = IsPublished ? "-n 24 -s 192 -v 3000000 -u 32 -f 1000" : "-n 128 -s 192 -v 8000000 -u 40 -f 200000";
        using var game = WindowedGame.UnderLimits(display, data, limits);
        game.WaitUntil(() => StoredRecord(data, "UserProfileData") != "");
        Assert.Equal((0, ""), game.Terminate());
    }

    /// <summary>A file system of its own, filled up, with an empty data folder that anyone may write.</summary>
    sealed class FullDisk : IDisposable
    {
        const int NoSpaceLeft = 28;

        readonly TempFolder _mountPoint = new();

        FullDisk()
        {
            Run("mount", "-t", "tmpfs", "-o", "size=64k,mode=0777", "quillbex-full", _mountPoint.Path);
            try
            {
                DataFolder = OpenToAll(Directory.CreateDirectory(_mountPoint["data"]).FullName);
                Fill(_mountPoint["filling"]);
            }
            catch
            {
                Dispose();
                throw;
            }
        }

        public string DataFolder { get; }

        public static FullDisk Made()
        {
            if (!Environment.IsPrivilegedProcess)
                Assert.Skip("Only the superuser can mount a file system small enough to fill.");
            return new FullDisk();
        }

        public void Dispose()
        {
            Run("umount", _mountPoint.Path);
            _mountPoint.Dispose();
        }

        static void Fill(string path)
        {
            using var filling = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            try
            {
                while (true)
                    filling.Write(new byte[4096]);
            }
            catch (IOException full) when (full.HResult == NoSpaceLeft)
            {
                // As full as it is meant to be.
            }
        }

        static void Run(string program, params string[] arguments)
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, $"{program} failed with {process.ExitCode}: {said}");
        }
    }

    // A published program is native code, with no libraries of the game's own beside it.
    static bool IsPublished => !File.Exists(Path.ChangeExtension(WindowedGame.Program, ".dll"));

    // For a game started as another user, as one under limits is.
    static string OpenToAll(string path)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, (UnixFileMode)0x1FF);
        return path;
    }

    static void AssertRefused(string? display, string[] arguments, string reason)
    {
        using var process = WindowedGame.Start(display, arguments);
        Assert.NotEqual(0, Refused(process, reason));
    }

    /// <summary>
    /// The exit code of a game that has to end at once, having said why in one line. One that goes on is ended, and fails the test.
    /// </summary>
    static int Refused(Process process, string reason)
    {
        var patience = TimeSpan.FromSeconds(60);
        var said = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill();
            process.WaitForExit();
            Assert.Fail($"The game went on for {patience.TotalSeconds} s where it should have been refused ({reason}); it said: {said.Result}");
        }
        Assert.Contains(reason, Assert.Single(said.Result.TrimEnd().Split('\n')));
        return process.ExitCode;
    }

    // In the lobby, through a sound server of the test's own, once a first press there has been heard.
    static void InTheLobbyAloud(Action<WindowedGame, SoundServer, (Vector2 Home, Vector2 Daily)> play)
    {
        using var aloud = new LobbyAloud();
        play(aloud.Game, aloud.Sound, aloud.Tabs);
    }

    // Each press of another tab plays a sound.
    static void AssertHeard(WindowedGame game, SoundServer sound, Vector2 tab)
    {
        Assert.True(sound.WaitToHear(game.ClickTimed(tab), TimeSpan.FromSeconds(5)), "The press was not heard.");
    }

    static void PlayTutorialAndStage(Player player, Rehearsal rehearsal)
    {
        player.Launch();
        player.WaitForBoard();
        rehearsal.Tap("Tile_0_2");
        rehearsal.Tap("TileFill_0");
        rehearsal.Drag(new Move(player.Board.ListTileFill[1], player.Board.TutorialEmptyTiles[1]));
        rehearsal.Tap("_btnConfirm");
        rehearsal.Tap("_btnContinue");
        while (player.Board.Moves.Any())
            rehearsal.Drag(player.Board.ARightMove());
        player.WaitUntil(() => player.CanPress("Next Stage"));
    }

    // From a landscape monitor's window to a tall phone's shape and a tablet's, in the middle of play. The first new shape comes
    // before the game has seen the press that was made on the old one, and the close button before it has seen the tile let go.
    static void ContinueWithOneMove(Player player, Rehearsal rehearsal)
    {
        player.Launch();
        rehearsal.Resize(new Viewport(1300, 900));
        rehearsal.Tap("_btnContinueClassic", thenWindow: new Viewport(540, 1170));
        player.WaitForBoard();
        rehearsal.Resize(new Viewport(900, 1200));
        rehearsal.Drag(player.Board.ARightMove(), thenClose: true);
    }

    // Into today's challenge from the lobby, and one tile placed. The window plays on a copy of the folder as it was before.
    internal static Rehearsal RehearseOneDailyMove(string dataDir, bool isDev, double? thenTerminateAfter = null)
    {
        Setup In(string folder) => new() { DataDir = folder, Now = DateTime.Now, IsDev = isDev };
        Rehearsal.Of(In(Directory.CreateDirectory(dataDir).FullName), (player, _) => player.LaunchToMain());
        var rehearsed = Directory.CreateDirectory(dataDir + ".rehearsed").FullName;
        foreach (var file in Directory.GetFiles(dataDir))
            File.Copy(file, Path.Combine(rehearsed, Path.GetFileName(file)));
        return Rehearsal.Of(In(rehearsed), (player, rehearsal) =>
        {
            player.LaunchToMain();
            rehearsal.Tap("playDaily");
            player.WaitForBoard();
            rehearsal.Drag(player.Board.ARightMove(), thenTerminateAfter: thenTerminateAfter);
        });
    }

    static int PlayedSeconds(string dataDir) =>
        int.Parse(Regex.Match(Record(dataDir, "DailyChallengeSave"), "\"CurrentTime\":([0-9]+)").Groups[1].Value);

    static Rehearsal IntoDaily(string dataDir) => Rehearsal.Of(new Setup { DataDir = dataDir, Now = DateTime.Now }, (player, rehearsal) =>
    {
        player.LaunchToMain();
        UserProfileData.Ins.timerDisplayed = false;
        UserProfileData.Ins.MarkDirty();
        rehearsal.Tap("playDaily");
    });

    static string ClassicRecord(string dataDir) => Record(dataDir, "ClassicGameSaveProfiler");

    static string StoredRecord(string dataDir, string name) => Outside.Record(dataDir, name);

    static string Record(string dataDir, string name) => Outside.Record(dataDir, name);
}
