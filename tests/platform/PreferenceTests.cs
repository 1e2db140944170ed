using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Quillbex.Tests.Platform;

public class PreferenceTests
{
    static SqliteConnection Outsider(string folder, string sql)
    {
        var database = new SqliteConnection($"Data Source={folder}/preferences.db;Pooling=false");
        database.Open();
        using var command = new SqliteCommand(sql, database);
        command.ExecuteNonQuery();
        return database;
    }

    [Fact]
    public void Values_last_and_keys_that_name_the_folder_move_with_it()
    {
        using var home = new TempFolder();
        using (var data = new DataFolder(home["old"]))
        {
            data.Preferences[$"{data.Path}/Record"] = "\uFEFF{}";
            data.Preferences["count"] = 7L;
            data.Preferences["share"] = 0.5;
            data.Preferences.Flush();
            data.Preferences["unflushed"] = "lost";
            Assert.Contains("already running", Assert.Throws<CannotStartException>(() => new DataFolder(home["old"])).Message);
        }
        Directory.Move(home["old"], home["new"]);

        using var moved = new DataFolder(home["new"]);
        string[] keys = [$"{moved.Path}/Record", "./Record", "count", "share", "unflushed"];
        Assert.Equal(["\uFEFF{}", "\uFEFF{}", 7L, 0.5, null], keys.Select(key => moved.Preferences[key]));
    }

    [Fact]
    public void A_second_copy_is_turned_away_when_every_file_but_the_progress_has_been_deleted()
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        var left = "";
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            player.Place(player.Board.ARightMove());
            foreach (var file in Directory.GetFiles(folder.Path).Where(file => !Path.GetFileName(file).StartsWith("preferences.db")))
                File.Delete(file);

            var lab = Path.Combine(AppContext.BaseDirectory, "lab");
            using var second = new Driven(Process.Start(new ProcessStartInfo(lab, ["drive", "--data-dir", folder.Path])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!);
            var (exitCode, said) = second.Quit();
            Assert.Contains("already running", Assert.Single(said.TrimEnd().Split('\n')));
            Assert.NotEqual(0, exitCode);

            player.Place(player.Board.ARightMove());
            left = player.Board.Picture();
            player.Quit();
        });
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
        });
    }

    [Theory]
    [InlineData("store", "preferences.db was moved or deleted")]
    [InlineData("store and companions", "preferences.db was moved or deleted")]
    [InlineData("companions", "Files beside preferences.db were deleted")]
    [InlineData("folder", "was moved or deleted")]
    [InlineData("folder moved away", "was moved or deleted")]
    [InlineData("another store", "set aside as preferences.db.set-aside-1")]
    [InlineData("another folder with a store", "set aside as preferences.db.set-aside-1")]
    public void A_store_that_goes_from_under_the_game_is_written_anew_and_one_put_in_its_place_is_set_aside(string deed, string told)
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder["data"] };
        using (var stranger = new PreferenceStore(folder.Path))
        {
            stranger["stranger"] = 1L;
            stranger.Flush();
        }
        var left = "";
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            player.Place(player.Board.ARightMove());
            var store = Path.Combine(folder["data"], "preferences.db");
            switch (deed)
            {
                case "store" or "store and companions" or "companions":
                    foreach (var suffix in deed == "store" ? [""] : deed == "companions" ? ["-wal", "-shm"] : (string[])["", "-wal", "-shm"])
                        File.Delete(store + suffix);
                    break;
                case "folder" or "another folder with a store":
                    Directory.Delete(folder["data"], recursive: true);
                    Directory.CreateDirectory(folder["data"]);
                    if (deed != "folder")
                        File.Copy(folder["preferences.db"], store);
                    break;
                case "folder moved away":
                    Directory.Move(folder["data"], folder["moved"]);
                    break;
                default:
                    File.Copy(folder["preferences.db"], store + ".new");
                    File.Move(store + ".new", store, overwrite: true);
                    break;
            }
            player.Place(player.Board.ARightMove());
            var line = Assert.Single(player.TakeErrors());
            Assert.Contains(told, line);
            Assert.Contains(deed.StartsWith("folder") ? $"data folder {folder["data"]} was" : "preferences.db", line);
            Assert.Contains("written there anew", line);
            Assert.Null(Device.Trouble);
            player.Place(player.Board.ARightMove());
            left = player.Board.Picture();
            Assert.Null(player.Quit());
        });
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
            Assert.Null(Preferences.GetString("stranger", fallback: null!));
        });
        if (deed.StartsWith("another"))
        {
            using var aside = new SqliteConnection($"Data Source={folder["data"]}/preferences.db.set-aside-1;Pooling=false");
            aside.Open();
            Assert.Equal(1L, new SqliteCommand("SELECT value FROM preferences WHERE key = 'stranger'", aside).ExecuteScalar());
        }
    }

    [Theory]
    [InlineData("small", "copied over")]
    [InlineData("large", "copied over")]
    [InlineData("small", "written in place")]
    [InlineData("large", "written in place")]
    public void A_backup_put_over_the_store_in_place_while_the_game_runs_is_set_aside_whole_and_the_progress_written_anew(
        string backup, string deed)
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder["data"] };
        using (var older = new PreferenceStore(folder.Path))
        {
            // A large one differs from the store in most of its pages, and has many more of them.
            foreach (var n in Enumerable.Range(0, backup == "large" ? 2000 : 1))
                older[$"older{n}"] = new string('o', 500);
            older.Flush();
        }
        var store = Path.Combine(folder["data"], "preferences.db");
        byte[] copiedIn = [];
        var left = "";
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            player.Place(player.Board.ARightMove());
            var before = Posix.IdentityOf(store);
            if (deed == "copied over")
            {
                Run("cp", folder["preferences.db"], store);
            }
            else
            {
                using var file = new FileStream(store, FileMode.Open, FileAccess.Write);
                file.Write(File.ReadAllBytes(folder["preferences.db"]));
            }
            Assert.Equal(before, Posix.IdentityOf(store));
            copiedIn = File.ReadAllBytes(store);

            player.Place(player.Board.ARightMove());
            Assert.Contains("preferences.db was changed by another program while the game ran, and was set aside as "
                + "preferences.db.set-aside-1", Assert.Single(player.TakeErrors()));
            player.Place(player.Board.ARightMove());
            left = player.Board.Picture();
            Assert.Null(player.Quit());
        });
        Assert.Equal(copiedIn, File.ReadAllBytes(store + ".set-aside-1"));
        using (var written = new SqliteConnection($"Data Source={store};Pooling=false"))
        {
            written.Open();
            Assert.Equal("ok", new SqliteCommand("PRAGMA integrity_check", written).ExecuteScalar());
        }
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
            Assert.Null(Preferences.GetString("older0", fallback: null!));
        });
    }

    [Fact]
    public void A_backup_copied_over_the_store_of_a_resting_game_is_set_aside_without_waiting_for_a_write()
    {
        using var folder = new TempFolder();
        using (var older = new PreferenceStore(folder.Path))
        {
            older["older"] = 1L;
            older.Flush();
        }
        var store = Path.Combine(folder["data"], "preferences.db");
        Player.Play(new Setup { DataDir = folder["data"] }, player =>
        {
            player.LaunchToLobby();
            Run("cp", folder["preferences.db"], store);
            // The folder's watch tells the game, which otherwise has nothing to write.
            Assert.True(SpinWait.SpinUntil(() => player.Rest(atMost: 1) > 0 && File.Exists(store + ".set-aside-1"), TimeSpan.FromMinutes(1)));
            Assert.Contains("preferences.db was changed by another program", Assert.Single(player.TakeErrors()));
        });
    }

    [Fact]
    public void A_folder_made_again_and_taken_by_another_copy_is_left_to_it_and_what_could_not_be_saved_is_named()
    {
        using var folder = new TempFolder();
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchIntoClassic();
            Directory.Delete(folder.Path, recursive: true);
            using (var other = new DataFolder(folder.Path))
            {
                other.Preferences["other"] = 1L;
                other.Preferences.Flush();
                player.Place(player.Board.ARightMove());
                player.Frame();
                Assert.True(player.Sees($"Progress can't be saved: another copy of {App.Name} has its folder."));
                Assert.Single(player.TakeErrors());
                Assert.Contains("ClassicGameSaveProfiler", player.Quit());
                Assert.Equal(1L, other.Preferences["other"]);
            }
        });
    }

    [Theory]
    [InlineData(false, "its path is too long: 600 bytes, where the store of progress in it takes 489 at most")]
    [InlineData(true, "a name in its path is too long: 300 bytes, where the system takes 255 at most")]
    public void A_data_folder_whose_path_is_too_long_is_refused_for_its_length(bool isOneName, string why)
    {
        using var folder = new TempFolder();
        var path = isOneName ? Path.Combine(folder.Path, new string('n', 300)) : folder.Path;
        while (path.Length < 599)
            path += "/" + new string('p', Math.Min(99, 599 - path.Length));
        var refusal = Assert.Throws<CannotStartException>(() => new DataFolder(path));
        Assert.Equal($"The data folder '{path}' can't be used, since {why}.", refusal.Message);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData("-wal", "link loop")]
    [InlineData("-shm", "link loop")]
    [InlineData("-wal", "immutable")]
    [InlineData("-shm", "immutable")]
    public void A_new_folder_whose_store_can_be_made_but_not_written_ahead_is_refused_before_play(string companion, string fault)
    {
        using var folder = new TempFolder();
        var file = folder["preferences.db" + companion];
        using var spoilt = fault == "link loop" ? LinkLoop(file) : Immutable(file);

        var refusal = Assert.Throws<CannotStartException>(() => new DataFolder(folder.Path));
        Assert.Contains($"preferences.db{companion} can't be", refusal.Message);
    }

    [Theory]
    [InlineData("a trigger", "its file turns the change down")]
    [InlineData("another writer", "another program is using its file")]
    [InlineData("a full disk", "the disk is full")]
    public void What_keeps_progress_from_being_saved_is_said_on_the_screen_and_at_quit(string fault, string cause)
    {
        using var disk = fault == "a full disk" ? SmallDisk.Make() : null;
        using var folder = new TempFolder(disk?.Path);
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToLobby();
            using var outsider = Outsider(folder.Path, fault == "a trigger"
                ? "CREATE TRIGGER jam BEFORE INSERT ON preferences BEGIN SELECT RAISE(FAIL, 'no'); END"
                : "SELECT 1");
            using var hold = fault == "another writer" ? outsider.BeginTransaction(deferred: false) : null;
            using var filler = fault == "a full disk" ? disk!.Fill() : null;
            Preferences.SetString("a", new string('a', 100_000));
            player.Wait(1);
            Assert.True(player.Sees($"Progress can't be saved: {cause}."));
            Assert.Single(player.TakeErrors());

            var unsaved = player.Quit();
            Assert.Equal($"Progress was not saved, since {cause}: a.", unsaved);
        });
    }

    [Theory]
    [InlineData("a write")]
    [InlineData("a reconnection")]
    public void A_retry_while_another_program_holds_the_store_never_waits_for_it_within_a_frame(string retried)
    {
        using var folder = new TempFolder();
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToLobby();
            IDisposable hold;
            if (retried == "a write")
            {
                hold = Outsider(folder.Path, "SELECT 1").BeginTransaction(deferred: false);
            }
            else
            {
                // The store is opened anew while another program is about to have it to itself, which keeps anyone from reading it.
                hold = AboutToWrite(folder["preferences.db"]);
                foreach (var companion in (string[])["-wal", "-shm"])
                    File.Delete(folder["preferences.db" + companion]);
            }
            Preferences.SetInt("a", 1);

            // A frame that waited for the lock would get it, and write the change.
            var release = Task.Delay(TimeSpan.FromMilliseconds(500)).ContinueWith(_ => hold.Dispose());
            player.Frame();
            Assert.Contains("Progress can't be saved just now", Assert.Single(player.TakeErrors()));
            player.Frame();
            Assert.True(player.Sees("Progress can't be saved: another program is using its file."));
            release.Wait();
            player.Wait(3);
            Assert.Equal(retried == "a write" ? [] : [true], player.TakeErrors().Select(line => line.Contains("written there anew")));
            Assert.False(player.Sees("Progress can't be saved"));
            using var reader = Outsider(folder.Path, "SELECT 1");
            Assert.Equal(1L, new SqliteCommand("SELECT value FROM preferences WHERE key = 'a'", reader).ExecuteScalar());
        });
    }

    /// <summary>
    /// Another program that holds the lock which SQLite takes before it has a file to itself: the one byte that keeps new readers
    /// out. It is held from another process, since the system lets a process past its own locks.
    /// </summary>
    static Driven AboutToWrite(string file)
    {
        const string Script = """
            use Fcntl;
            open(my $file, "+<", $ARGV[0]) or die "$!";
            my $lock = pack("s s x4 q q i x4", F_WRLCK, 0, 0x40000000, 1, 0);
            fcntl($file, F_SETLK, $lock) or die "$!";
            $| = 1;
            print "held\n";
            <STDIN>;
            """;
        var holder = new Driven(Process.Start(new ProcessStartInfo("perl", ["-e", Script, file])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!);
        Assert.Equal("held", holder.ReadLine());
        return holder;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_that_cant_be_locked_keeps_one_copy_at_a_time_by_a_file_in_it(bool isLockFileDeleted)
    {
        using var folder = new TempFolder();
        using var first = Unlockable(folder.Path);
        Assert.Equal(Answered, first.Ask("wait 0.1"));
        Assert.True(File.Exists(folder["lock"]));
        if (isLockFileDeleted)
        {
            File.Delete(folder["lock"]);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Assert.Equal(Answered, first.Ask("wait 0.1"));
        }

        using var second = Unlockable(folder.Path);
        var (exitCode, said) = second.Quit();
        Assert.Contains("already running", Assert.Single(said.TrimEnd().Split('\n')));
        Assert.NotEqual(0, exitCode);
        Assert.Equal((0, ""), first.Quit());
    }

    // As some container profiles have it, and kernels or C libraries older than the call.
    [Theory]
    [InlineData("EPERM", 1)]
    [InlineData("ENOSYS", 38)]
    public void Where_statx_is_refused_a_store_deleted_under_a_resting_game_is_noticed_and_written_anew(string refusal, int error) =>
        Player.Play(player =>
        {
            Posix.StatxRefusal = error;
            using var folder = new TempFolder();
            using var data = new DataFolder(folder.Path);
            data.Preferences["kept"] = 1L;
            Assert.True(data.Preferences.Flush());

            File.Delete(folder["preferences.db"]);
            // The folder's watch has the store make sure of its files, though nothing has changed.
            Assert.True(SpinWait.SpinUntil(() => data.Preferences.SecondsUntilRetry(0) == 0, TimeSpan.FromMinutes(1)), refusal);
            data.Preferences.FlushIfDue(0);
            Assert.Contains("preferences.db was moved or deleted", Assert.Single(player.TakeErrors()));
            using var store = Outsider(folder.Path, "SELECT 1");
            Assert.Equal(1L, new SqliteCommand("SELECT value FROM preferences WHERE key = 'kept'", store).ExecuteScalar());
        });

    [Fact]
    public void Where_the_system_refuses_statx_the_game_still_tells_a_store_deleted_under_it_and_writes_it_anew()
    {
        using var folder = new TempFolder();
        string said;
        using (var game = Refusing("statx", "EPERM", folder.Path))
        {
            Assert.Equal(Answered, game.Ask("wait 1"));
            foreach (var file in Directory.GetFiles(folder.Path, "preferences.db*"))
                File.Delete(file);
            said = game.Ask("wait 1") + game.Ask("quit");
            Assert.Equal((0, ""), game.Quit());
        }
        Assert.Contains("preferences.db was moved or deleted while the game ran, so all the progress of the game is written there anew.",
            said);
        using var store = Outsider(folder.Path, "SELECT 1");
        Assert.NotEqual(0L, new SqliteCommand("SELECT count(*) FROM preferences", store).ExecuteScalar());
    }

    const string Answered = """{"errors":[],"sounds":[],"opened":[]}""";

    /// <summary>The workbench's game, on a system where no folder or file can be locked as a whole, as on some network disks.</summary>
    static Driven Unlockable(string folder) => Refusing("flock", "ENOLCK", folder);

    /// <summary>The workbench's game, on a system that refuses one of its calls with that error.</summary>
    static Driven Refusing(string call, string error, string folder)
    {
        const string Tracer = "/usr/bin/strace";
        Assert.SkipUnless(File.Exists(Tracer), "strace, which makes the system refuse the call, is not installed.");
        var lab = Path.Combine(AppContext.BaseDirectory, "lab");
        return new Driven(Process.Start(new ProcessStartInfo(Tracer,
            ["-f", "-qq", "--seccomp-bpf", "-e", $"trace={call}", "-e", $"inject={call}:error={error}", "-o", "/dev/null",
             lab, "drive", "--data-dir", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!);
    }

    sealed class Driven(Process process) : IDisposable
    {
        static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

        readonly Task<string> _said = process.StandardError.ReadToEndAsync();

        public string? ReadLine() => process.StandardOutput.ReadLine();

        public string? Ask(string command)
        {
            process.StandardInput.WriteLine(command);
            return ReadLine();
        }

        /// <summary>Tells it to quit, and waits until it has. One that was turned away may have ended already.</summary>
        public (int ExitCode, string Said) Quit()
        {
            try
            {
                process.StandardInput.WriteLine("quit");
                process.StandardInput.Close();
            }
            catch (IOException) when (process.WaitForExit(Patience))
            {
                // Its input was closed as it ended, which is what was asked of it; its exit code and its words tell the rest.
            }
            if (!process.WaitForExit(Patience))
                throw new TimeoutException($"It was still running {Patience.TotalSeconds} s after it was told to quit.");
            return (process.ExitCode, _said.Result);
        }

        /// <summary>Ends it at once, if it runs still, and waits until it has let go of everything.</summary>
        public void Dispose()
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    [InlineData(8192)]
    public void A_damaged_store_is_moved_aside_whole_and_the_game_starts(int offset)
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        Player.Play(setup, player =>
        {
            Preferences.SetInt("before", 1);
            player.Frame();
        });
        var damaged = File.ReadAllBytes(folder["preferences.db"]);
        damaged.AsSpan(offset, 100).Fill(0xAB);
        File.WriteAllBytes(folder["preferences.db"], damaged);

        Player.Play(setup, player =>
        {
            Assert.Contains("damaged", Assert.Single(player.TakeErrors()));
            Preferences.SetInt("after", 2);
            Assert.True(Preferences.Flush());
        });
        Assert.Equal(damaged, File.ReadAllBytes(folder["preferences.db.damaged-1"]));
    }

    [Fact]
    public void A_failed_write_changes_nothing_is_logged_once_and_is_tried_again()
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        Player.Play(setup, player =>
        {
            using var outsider = Outsider(folder.Path,
                "CREATE TRIGGER jam BEFORE INSERT ON preferences WHEN NEW.key = 'b' BEGIN SELECT RAISE(FAIL, 'disk is full'); END");
            Preferences.SetInt("a", 1);
            Preferences.SetInt("b", 2);
            player.Wait(10);
            Assert.Contains("disk is full", Assert.Single(player.TakeErrors()));
            Assert.Equal((0L, 2), (new SqliteCommand("SELECT count(*) FROM preferences", outsider).ExecuteScalar(), Preferences.GetInt("b")));

            Outsider(folder.Path, "DROP TRIGGER jam").Dispose();
            player.Wait(10);
        });
        Player.Play(setup, _ => Assert.Equal((1, 2), (Preferences.GetInt("a"), Preferences.GetInt("b"))));
    }

    [Fact]
    public void Progress_that_cant_be_saved_is_on_the_screen_for_as_long_as_that_lasts_and_is_written_when_it_can()
    {
        const string Notice = "Progress can't be saved: its file turns the change down.";
        using var folder = new TempFolder();
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToLobby();
            using var outsider = Outsider(folder.Path,
                "CREATE TRIGGER jam BEFORE INSERT ON preferences BEGIN SELECT RAISE(FAIL, 'disk is full'); END");
            Preferences.SetInt("a", 1);
            player.Wait(30);
            Assert.True(player.Sees(Notice));
            Assert.Single(player.TakeErrors());

            Outsider(folder.Path, "DROP TRIGGER jam").Dispose();
            player.Wait(4);
            Assert.False(player.Sees(Notice));
            Assert.Equal(1L, new SqliteCommand("SELECT value FROM preferences WHERE key = 'a'", outsider).ExecuteScalar());
        });
    }

    [Theory]
    [InlineData("read-only file")]
    [InlineData("read-only folder")]
    [InlineData("immutable file")]
    [InlineData("immutable folder")]
    [InlineData("view")]
    [InlineData("no primary key")]
    [InlineData("INSERT")]
    [InlineData("UPDATE")]
    [InlineData("DELETE")]
    public void A_store_that_can_be_read_but_not_written_is_named_before_play_and_left_as_it_was(string fault)
    {
        using var folder = new TempFolder();
        using (var data = new DataFolder(folder.Path))
        {
            data.Preferences["kept"] = 1L;
            data.Preferences.Flush();
        }
        using var spoilt = Spoil(folder, fault);
        var before = Contents(folder.Path);

        var refusal = Assert.Throws<CannotStartException>(() => new DataFolder(folder.Path));
        Assert.Contains("preferences.db", refusal.Message);
        Assert.Equal(before, Contents(folder.Path));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    [InlineData("directory")]
    [InlineData("text")]
    [InlineData("huge")]
    public void A_store_that_is_not_a_database_is_named_and_put_aside_and_play_goes_on(string kind)
    {
        using var folder = new TempFolder();
        var store = folder["preferences.db"];
        switch (kind)
        {
            case "huge":
                new DataFolder(folder.Path).Dispose();
                using (var file = File.OpenWrite(store))
                    file.SetLength(65 << 20);
                break;
            case "fifo":
                Run("mkfifo", store);
                break;
            case "directory":
                Directory.CreateDirectory(store);
                break;
            case "text":
                File.WriteAllText(store, "key=value");
                break;
            default:
                File.CreateSymbolicLink(store, kind);
                break;
        }
        var setup = new Setup { DataDir = folder.Path };
        Player.Play(setup, player =>
        {
            Assert.Contains("preferences.db", Assert.Single(player.TakeErrors()));
            Preferences.SetInt("after", 2);
            Assert.True(Preferences.Flush());
        });
        Player.Play(setup, _ => Assert.Equal(2, Preferences.GetInt("after")));
        Assert.True(Path.Exists(folder["preferences.db.damaged-1"]));
    }

    static Dictionary<string, string> Contents(string folder) => Directory.EnumerateFileSystemEntries(folder)
        .ToDictionary(entry => Path.GetFileName(entry), entry => Convert.ToHexString(File.ReadAllBytes(entry)))!;

    /// <summary>Undoes what a test can't leave behind.</summary>
    static IDisposable? Spoil(TempFolder folder, string fault)
    {
        var store = folder["preferences.db"];
        switch (fault)
        {
            case "read-only file" or "read-only folder":
                Assert.SkipWhen(Environment.IsPrivilegedProcess, "The superuser writes whatever the mode says.");
                var spoilt = fault == "read-only file" ? store : folder.Path;
                Run("chmod", "a-w", spoilt);
                return new Undo(() => Run("chmod", "u+w", spoilt));
            case "immutable file" or "immutable folder":
                Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can make a file immutable.");
                var target = fault == "immutable file" ? store : folder.Path;
                Run("chattr", "+i", target);
                return new Undo(() => Run("chattr", "-i", target));
            case "view":
                Outsider(folder.Path, "ALTER TABLE preferences RENAME TO kept; CREATE VIEW preferences AS SELECT * FROM kept")
                    .Dispose();
                return null;
            case "no primary key":
                Outsider(folder.Path, """
                    CREATE TABLE loose(key TEXT, value);
                    INSERT INTO loose SELECT * FROM preferences;
                    DROP TABLE preferences;
                    ALTER TABLE loose RENAME TO preferences
                    """).Dispose();
                return null;
            default:
                Outsider(folder.Path, $"CREATE TRIGGER jam BEFORE {fault} ON preferences BEGIN SELECT RAISE(FAIL, 'jammed'); END")
                    .Dispose();
                return null;
        }
    }

    static Undo LinkLoop(string file)
    {
        File.CreateSymbolicLink(file, Path.GetFileName(file));
        return new Undo(() => File.Delete(file));
    }

    static Undo Immutable(string file)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can make a file immutable.");
        File.WriteAllBytes(file, []);
        Run("chattr", "+i", file);
        return new Undo(() => Run("chattr", "-i", file));
    }

    static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Theory]
    [InlineData("{}", null, null)]
    [InlineData("""{"storePageUrl": "https://example.com/shop"}""", "https://example.com/shop", null)]
    [InlineData("""{"storePageUrl": "file:///bin/sh"}""", null, "storePageUrl")]
    [InlineData("""{"storePageUrl": 3}""", null, "storePageUrl")]
    [InlineData("""{"storPage": ""}""", null, "storPage")]
    [InlineData("[nonsense", null, "settings.json")]
    public void The_store_page_is_a_setting_and_a_bad_one_is_named_and_not_used(string settings, string? opened, string? complaint) =>
        Player.Play(new Setup { Settings = settings }, player =>
        {
            string? notice = null;
            Device.Notice += text => notice = text;
            Device.OpenAddress("market://details?id=x");
            Assert.Equal((opened, opened is null), (player.Host.Opened.SingleOrDefault(), notice is not null));
            Assert.Equal(complaint is null ? [] : [true], player.TakeErrors().Select(error => error.Contains(complaint!)));
        });

    /// <summary>A file system of its own, so small that a few files fill it.</summary>
    sealed class SmallDisk : IDisposable
    {
        readonly TempFolder _mountPoint = new();

        SmallDisk()
        {
            using var mount = Process.Start("mount", ["-t", "tmpfs", "-o", "size=4m", "tmpfs", _mountPoint.Path]);
            mount.WaitForExit();
            if (mount.ExitCode != 0)
                _mountPoint.Dispose();
            Assert.SkipWhen(mount.ExitCode != 0, "Only a superuser who may mount file systems can make a disk that fills up.");
        }

        public string Path => _mountPoint.Path;

        public static SmallDisk Make()
        {
            Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can make a disk that fills up.");
            return new SmallDisk();
        }

        /// <summary>Takes every byte that is left, until disposed of.</summary>
        public IDisposable Fill()
        {
            var file = System.IO.Path.Combine(Path, "filler");
            try
            {
                using var filler = File.OpenWrite(file);
                var block = new byte[1 << 16];
                while (true)
                    filler.Write(block);
            }
            catch (IOException)
            {
                // The disk is full, which was the aim.
            }
            return new Undo(() => File.Delete(file));
        }

        public void Dispose()
        {
            Run("umount", Path);
            _mountPoint.Dispose();
        }
    }
}
