/*
 * Checks that progress kept in the SQLite file preferences.db outlasts moved folders, deleted or
 * overwritten files, full disks, refused system calls and second copies of the game. Many tests
 * play twice on one Setup: the first run makes moves around some mishap and keeps a picture of the
 * board, and the second has to load that same picture. Others open DataFolder or PreferenceStore
 * directly and expect either the values back or a CannotStartException. Meddling that must come
 * from another process goes through Outside, and a second game runs as a Driven child process that
 * takes commands on its input. TakeErrors hands over the errors logged since it was last asked, so
 * each call also sets the start for the next.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Quillbex.Puzzle;

namespace Quillbex.Tests.Platform;

public class PreferenceTests
{
    /// <summary>
    /// Opens the store as a plain SQLite client, runs one statement, and hands the open connection
    /// to the caller, who has to dispose of it. Pooling is off so that disposing really closes the
    /// file; a pooled connection would stay open and keep hold of it.
    /// </summary>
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
            // The key begins with the folder's own path. After the move the same record is found
            // under the new path and under "./Record", so what is kept can't depend on where the
            // folder stood. The value begins with a byte order mark, which has to come back as
            // well.
            data.Preferences[$"{data.Path}/Record"] = "\uFEFF{}";
            data.Preferences["count"] = 7L;
            data.Preferences["share"] = 0.5;
            data.Preferences.Flush();
            // Set after the last Flush, and read back as null after the move: disposing of the
            // folder does not write what was left unflushed.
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
            // Only the store and the files named after it stay. A lock that hung on some other
            // file in the folder would be gone now, and the second copy below would start.
            foreach (var file in Directory.GetFiles(folder.Path).Where(file => !Path.GetFileName(file).StartsWith("preferences.db")))
                File.Delete(file);

            var lab = Path.Combine(AppContext.BaseDirectory, "lab");
            using var second = new Driven(Process.Start(new ProcessStartInfo(lab, ["drive", "--data-dir", folder.Path])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!);
            // The second copy may have ended before it is told to quit, which Quit allows for. Its
            // error output has to be a single line, and its exit code other than 0.
            var (exitCode, said) = second.Quit();
            Assert.Contains("already running", Assert.Single(said.TrimEnd().Split('\n')));
            Assert.NotEqual(0, exitCode);

            // One more move after the second copy was turned away, to show that the first still
            // saves to the folder.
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
        // A well-formed store in the parent folder, with a row the game never writes. It takes the
        // place of the game's own in the "another" cases, and the row tells afterwards whose file
        // is whose.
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
                    // The suffixes to delete: "store" gives only the database, "companions" gives
                    // -wal and -shm, and "store and companions" gives all three. File.Delete
                    // passes over a file that isn't there.
                    foreach (var suffix in deed == "store" ? [""] : deed == "companions" ? ["-wal", "-shm"] : (string[])["", "-wal", "-shm"])
                        File.Delete(store + suffix);
                    break;
                case "folder" or "another folder with a store":
                    // The folder that is made again has the same path but is another folder to the
                    // system, so checking that the path exists would not tell the game that its
                    // store is gone.
                    Directory.Delete(folder["data"], recursive: true);
                    Directory.CreateDirectory(folder["data"]);
                    if (deed != "folder")
                        File.Copy(folder["preferences.db"], store);
                    break;
                case "folder moved away":
                    Directory.Move(folder["data"], folder["moved"]);
                    break;
                default:
                    // Copied under another name first and then renamed over the store, so the path
                    // leads to another file at a stroke while the game still has the old one open.
                    File.Copy(folder["preferences.db"], store + ".new");
                    File.Move(store + ".new", store, overwrite: true);
                    break;
            }
            player.Place(player.Board.ARightMove());
            // The move just made is what brings the loss to light, and it has to give one line
            // only, however many files went.
            var line = Assert.Single(player.TakeErrors());
            Assert.Contains(told, line);
            // StartsWith("folder") holds for "folder" and "folder moved away", whose message names
            // the folder. "another folder with a store" begins with "another", so there the store
            // is what is named.
            Assert.Contains(deed.StartsWith("folder") ? $"data folder {folder["data"]} was" : "preferences.db", line);
            Assert.Contains("written there anew", line);
            // The progress was written anew, so there is no standing trouble to warn the player
            // of, and Quit below returns null for the same reason.
            Assert.Null(Device.Trouble);
            player.Place(player.Board.ARightMove());
            left = player.Board.Picture();
            Assert.Null(player.Quit());
        });
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
            // The row from the other store must not have found its way into the game's progress.
            Assert.Null(Preferences.GetString("stranger", fallback: null!));
        });
        // In both "another" cases the store that was put there is kept under its new name, with
        // its row still readable.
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
        // Closed before it is copied, so that its rows are in preferences.db itself. The large one
        // holds 2000 values of 500 characters, about a million in all.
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
            // Taken before the overwriting and compared after it: cp and the stream both write
            // into the existing file, so it stays the same file to the system. The game can't tell
            // the change by the file's identity.
            var before = Posix.IdentityOf(store);
            if (deed == "copied over")
            {
                Outside.Run("cp", folder["preferences.db"], store);
            }
            else
            {
                // FileMode.Open doesn't cut the file, so where the backup is the shorter one, the
                // end of the game's store stays behind it. With cp the file is emptied first.
                using var file = new FileStream(store, FileMode.Open, FileAccess.Write);
                file.Write(File.ReadAllBytes(folder["preferences.db"]));
            }
            Assert.Equal(before, Posix.IdentityOf(store));
            // From another process, since closing a file of the game's drops the game's locks on it.
            Outside.Run("cp", store, folder["seen"]);
            // What the store held just after the overwriting, before the game's next move. The
            // file set aside has to match it byte for byte, so the game may not write a page into
            // it first.
            copiedIn = File.ReadAllBytes(folder["seen"]);

            player.Place(player.Board.ARightMove());
            Assert.Contains("preferences.db was changed by another program while the game ran, and was set aside as "
                + "preferences.db.set-aside-1", Assert.Single(player.TakeErrors()));
            // A move after the recovery, so that the second run proves the new store takes further
            // saves and not only the first full copy.
            player.Place(player.Board.ARightMove());
            left = player.Board.Picture();
            Assert.Null(player.Quit());
        });
        Assert.Equal(copiedIn, File.ReadAllBytes(store + ".set-aside-1"));
        using (var written = new SqliteConnection($"Data Source={store};Pooling=false"))
        {
            written.Open();
            // The new store has to be a sound database, with no pages left over from the one that
            // was put there.
            Assert.Equal("ok", new SqliteCommand("PRAGMA integrity_check", written).ExecuteScalar());
        }
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
            Assert.Null(Preferences.GetString("older0", fallback: null!));
        });
    }

    // What another program did to the files beside the store, in the middle of play or at rest, and what the game says of it.
    public static TheoryData<string, GameMode, bool, string?> SpoiltCompanions => new()
    {
        { "truncate the log", GameMode.Classic, true, "preferences.db-wal was changed by another program" },
        { "truncate the log", GameMode.Classic, false, "preferences.db-wal was changed by another program" },
        { "truncate the log", GameMode.Daily, true, "preferences.db-wal was changed by another program" },
        { "rewrite the log's end", GameMode.Classic, true, "preferences.db-wal was changed by another program" },
        { "zero the store's first page", GameMode.Daily, true, "preferences.db was changed by another program" },
        { "truncate the index", GameMode.Classic, true, null },
        { "make the folder immutable", GameMode.Classic, false, null },
        { "make everything immutable", GameMode.Classic, false, "preferences.db may no longer be read or written by the game (Operation not permitted), and can't be set aside" },
    };

    [Theory]
    [MemberData(nameof(SpoiltCompanions))]
    public void What_another_program_does_to_the_files_beside_the_store_never_reaches_it_and_loses_no_move(
        string deed, GameMode mode, bool isMoveAfter, string? told)
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        var store = folder["preferences.db"];
        var left = "";
        // Takes the immutable mark off again, whatever the deed was. It is declared after the
        // folder and so disposed of before it, since a folder that is still immutable couldn't be
        // deleted, even when an assertion fails halfway.
        using var immutable = new Outside.Undo(() => Outside.Try("chattr", "-R", "-i", folder.Path));
        Player.Play(setup, player =>
        {
            player.LaunchInto(mode);
            // Two moves before the meddling, so that the game has already saved during this run
            // and there is something in the log to lose.
            player.Place(player.Board.ARightMove());
            player.Place(player.Board.ARightMove());
            switch (deed)
            {
                case "truncate the log":
                    Outside.Run("truncate", "-s", "0", store + "-wal");
                    break;
                // The log has a header of 32 bytes, then for each page a frame header of 24 and
                // the page. With pages of 4096 bytes and three frames it is 32 + 3 × 4120 = 12392
                // long, and 4096 back from there is 8296, where the third page begins. Without
                // notrunc, dd would cut off whatever follows.
                case "rewrite the log's end":
                    // The head of the page in the log's last frame, which a move into the store would make a damaged page of.
                    Outside.Run("dd", "if=/dev/urandom", $"of={store}-wal", "bs=1", $"seek={new FileInfo(store + "-wal").Length - 4096}",
                        "count=100", "conv=notrunc", "status=none");
                    break;
                case "zero the store's first page":
                    // Overwrites the first 4096 bytes with zeros and, by notrunc, leaves the rest
                    // of the store and its length as they were.
                    Outside.Run("dd", "if=/dev/zero", $"of={store}", "bs=4096", "count=1", "conv=notrunc", "status=none");
                    break;
                case "truncate the index":
                    Outside.Run("truncate", "-s", "0", store + "-shm");
                    break;
                default:
                    Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can make a file immutable.");
                    // On the folder alone, the mark stops files from being made, renamed or
                    // deleted in it, while those already there can still be written. With -R the
                    // files can't be written either.
                    Outside.Run("chattr", deed == "make the folder immutable" ? ["+i", folder.Path] : ["-R", "+i", folder.Path]);
                    break;
            }
            // Without this move nothing is written after the meddling until the quit, so the quit
            // itself has to find it and still lose nothing.
            if (isMoveAfter)
                player.Place(player.Board.ARightMove());
            left = player.Board.Picture();
            Assert.Null(player.Quit());
            var said = player.TakeErrors();
            // Where told is null the game has to be silent, and otherwise say exactly one line.
            // What it said is the message if this fails, since the count alone would explain
            // little.
            Assert.True(told is null ? said.Count == 0 : said.Count == 1 && said[0].Contains(told),
                string.Join('\n', said));
        });
        // Undone here already, since the checks below open the store again and the next run has to
        // write to it.
        immutable.Dispose();
        Assert.Equal((0, "ok\n"), Outside.Sqlite(store, "pragma integrity_check"));
        Player.Play(setup, player =>
        {
            player.LaunchInto(mode);
            Assert.Equal(left, player.Board.Picture());
            Assert.Empty(player.TakeErrors());
        });
    }

    // An older store, beside the data folder, to copy over the game's own; and where the game's own is.
    static string WithOlderBackup(TempFolder folder)
    {
        // The block closes the older store before the path is returned, so that the file is whole
        // when a test copies it. The game's own folder isn't made here; the game makes it at its
        // start.
        using (var older = new PreferenceStore(folder.Path))
        {
            older["older"] = 1L;
            older.Flush();
        }
        return Path.Combine(folder["data"], "preferences.db");
    }

    [Fact]
    public void A_backup_copied_over_the_store_while_the_game_writes_is_still_set_aside()
    {
        using var folder = new TempFolder();
        var store = WithOlderBackup(folder);
        var left = "";
        Player.Play(new Setup { DataDir = folder["data"] }, player =>
        {
            player.LaunchIntoClassic();
            player.Place(player.Board.ARightMove());
            // The store of the running game itself, reached through the engine, since the hook has
            // to sit on the very object that does the saving.
            var preferences = Engine.Host.Data.Preferences;
            // After the store has made sure of its files, and before its commit.
            preferences.WhileWriting = () =>
            {
                // The hook takes itself off before it does anything, so the copy is made once and
                // not at each later write. That it is null afterwards also proves that it ran.
                preferences.WhileWriting = null;
                Outside.Run("cp", folder["preferences.db"], store);
            };
            // The copy lands after this save has checked its files, so this move reports nothing.
            // The next one checks again and finds it.
            player.Place(player.Board.ARightMove());
            Assert.Null(preferences.WhileWriting);
            Assert.Empty(player.TakeErrors());

            player.Place(player.Board.ARightMove());
            Assert.Contains("preferences.db was changed by another program while the game ran, and was set aside as "
                + "preferences.db.set-aside-1", Assert.Single(player.TakeErrors()));
            left = player.Board.Picture();
            Assert.Null(player.Quit());
        });
        // The file set aside equals the backup byte for byte, so the save that was under way when
        // the copy landed put nothing into it.
        Assert.Equal(File.ReadAllBytes(folder["preferences.db"]), File.ReadAllBytes(store + ".set-aside-1"));
        Player.Play(new Setup { DataDir = folder["data"] }, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
        });
    }

    [Fact]
    public void Thousands_of_saves_move_the_log_into_the_store_and_are_never_taken_for_another_programs()
    {
        using var folder = new TempFolder();
        Player.Play(player =>
        {
            using (var data = new DataFolder(folder.Path))
            {
                // The keys go round in 40 and the letters in 26. A key comes up again 40 saves
                // later, when the letter has moved on by 40 − 26 = 14, so each save has a changed
                // value to write, and 40 rows are left at the end.
                for (var save = 0; save < 3000; save++)
                {
                    data.Preferences[$"record{save % 40}"] = new string((char)('a' + (save % 26)), 1000);
                    Assert.True(data.Preferences.Flush());
                }
                Assert.Empty(player.TakeErrors());
                // Some three million characters are written, so a log that was never moved into
                // the store would far outgrow this bound.
                Assert.InRange(new FileInfo(folder["preferences.db-wal"]).Length, 0, 2 * PreferenceStore.LongestLog);
                Assert.True(data.Preferences.FlushBeforeQuit());
            }
            Assert.Empty(player.TakeErrors());
        });
        // After the last flush and the close the log and the index are gone, and all the rows are
        // in the one file.
        Assert.Equal(["preferences.db"], Directory.GetFiles(folder.Path, "preferences.db*").Select(Path.GetFileName));
        Assert.Equal((0, "40\n"), Outside.Sqlite(folder["preferences.db"], "select count(*) from preferences"));
    }

    // On a disk whose clock moves in whole seconds, a change that another program makes within the second of the game's own write
    // leaves the file's times as they were.
    [Theory]
    [InlineData("its start")]
    [InlineData("its end")]
    public void A_log_rewritten_by_another_program_in_the_same_second_as_the_games_write_is_told_by_what_it_holds(string where)
    {
        // The disk is declared before the folder on it, so that it is disposed of after the
        // folder.
        using var disk = CoarseDisk.Make();
        using var folder = new TempFolder(disk.Path);
        var log = folder["preferences.db-wal"];
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToLobby();
            // More than the blocks at its start and its end that are compared.
            Preferences.SetString("ballast", new string('b', 300_000));
            Assert.True(Preferences.Flush());
            // Tries until the other program's write falls in the same second as the game's, so
            // that the file's status is equal before and after. At that point only the contents
            // can give the change away.
            for (var attempt = 0; ; attempt++)
            {
                Assert.True(attempt < 20, "Every change by the other program fell into another second.");
                Preferences.SetInt("count", attempt);
                Assert.True(Preferences.Flush());
                var before = Posix.StatusOf(log);
                // Either 40,000 bytes in, or 1000 bytes before the end. The length doesn't change,
                // since the 100 bytes are written over existing ones.
                var offset = where == "its start" ? 40_000 : before!.Value.Length - 1000;
                Outside.Run("dd", "if=/dev/urandom", $"of={log}", "bs=1", $"seek={offset}", "count=100", "conv=notrunc", "status=none");
                if (Posix.StatusOf(log) == before)
                    break;
                // The status differed, so this attempt proves nothing. The game recovers from the
                // change and its message is taken away, so that the Single below counts only the
                // attempt that matters.
                Assert.True(Preferences.Flush());
                player.TakeErrors();
            }
            // No attempt goes beyond 19, so 100 is a new value, and finding it in the store at the
            // end shows that this last write got there.
            Preferences.SetInt("count", 100);
            Assert.True(Preferences.Flush());
            Assert.Contains("preferences.db-wal was changed by another program", Assert.Single(player.TakeErrors()));
            Assert.Null(player.Quit());
        });
        Assert.Equal((0, "100\n"), Outside.Sqlite(folder["preferences.db"], "select value from preferences where key = 'count'"));
    }

    [Fact]
    public void A_backup_copied_over_the_store_of_a_resting_game_is_set_aside_without_waiting_for_a_write()
    {
        using var folder = new TempFolder();
        var store = WithOlderBackup(folder);
        Player.Play(new Setup { DataDir = folder["data"] }, player =>
        {
            player.LaunchToLobby();
            // No move follows the copy. The wait below lets the game rest again and again, for up
            // to a minute, until the file set aside appears.
            Outside.Run("cp", folder["preferences.db"], store);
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
            // The folder goes while the game runs, and another DataFolder makes it anew at the
            // same path and takes its lock. It stays open past the game's quit, so the game can't
            // get the folder back.
            Directory.Delete(folder.Path, recursive: true);
            using (var other = new DataFolder(folder.Path))
            {
                other.Preferences["other"] = 1L;
                other.Preferences.Flush();
                player.Place(player.Board.ARightMove());
                player.Frame();
                Assert.True(player.Sees($"Progress can't be saved: another copy of {App.Name} has its folder."));
                Assert.Single(player.TakeErrors());
                // Quit returns the keys that could not be saved, among them the one that holds the
                // classic game. It returns null where everything was saved.
                Assert.Contains("ClassicGameSaveProfiler", player.Quit());
                // The game may not have written over the other copy's progress on its way out.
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
        // Adds names of up to 99 letters, none too long in itself. From a path of 40 characters,
        // steps of 100 lead to 540, and a slash with 59 letters then makes 600. With the name of
        // 300 the whole path is too long as well, yet the name is what has to be reported.
        while (path.Length < 599)
            path += "/" + new string('p', Math.Min(99, 599 - path.Length));
        var refusal = Assert.Throws<CannotStartException>(() => new DataFolder(path));
        Assert.Equal($"The data folder '{path}' can't be used, since {why}.", refusal.Message);
        // The refusal comes before anything is made: not even the first of the missing folders may
        // be left behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("directory")]
    [InlineData("link loop")]
    public void Whatever_stands_in_place_of_the_index_beside_the_store_the_game_starts_on_its_progress(string kind)
    {
        using var folder = new TempFolder();
        using (var data = new DataFolder(folder.Path))
        {
            // Saved and closed before the index is replaced, so that the game has progress to lose
            // if it takes the obstacle for a damaged store.
            data.Preferences["kept"] = 1L;
            data.Preferences.Flush();
        }
        var index = folder["preferences.db-shm"];
        // Makes room for the obstacle; where the close left no index behind, this does nothing.
        File.Delete(index);
        switch (kind)
        {
            case "fifo":
                Outside.Run("mkfifo", index);
                break;
            case "directory":
                Directory.CreateDirectory(index);
                break;
            default:
                // A link to its own name, which the system can't follow to any file.
                File.CreateSymbolicLink(index, Path.GetFileName(index));
                break;
        }
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            Assert.Equal(1, Preferences.GetInt("kept"));
            Preferences.SetInt("after", 2);
            Assert.True(Preferences.Flush());
            Assert.Empty(player.TakeErrors());
        });
        // Started again, with whatever the first run left in place of the index, the game has to
        // find both the old value and the one saved beside the obstacle.
        Player.Play(new Setup { DataDir = folder.Path }, _ => Assert.Equal((1, 2), (Preferences.GetInt("kept"), Preferences.GetInt("after"))));
    }

    [Theory]
    [InlineData(489, true)]
    [InlineData(490, false)]
    public void A_data_folder_whose_path_is_as_long_as_the_store_allows_is_taken_and_one_byte_longer_is_refused(int length, bool isTaken)
    {
        using var folder = new TempFolder();
        var path = folder.Path;
        // Stops with 2 to 101 characters to go, so the last name gets 1 to 100 letters and is
        // never empty. From 40 towards 489 the rest shrinks from 449 to 49, which a slash and 48
        // letters fill.
        while (length - path.Length > 101)
            path += "/" + new string('p', 99);
        path += "/" + new string('q', length - path.Length - 1);
        Assert.Equal(length, path.Length);
        if (!isTaken)
        {
            var refusal = Assert.Throws<CannotStartException>(() => new DataFolder(path));
            Assert.Contains($"its path is too long: {length} bytes, where the store of progress in it takes 489 at most", refusal.Message);
            return;
        }
        using (var data = new DataFolder(path))
        {
            // Making the folder isn't proof enough: the value has to be saved and read by a second
            // DataFolder, so the store and the files beside it must all work at this length.
            data.Preferences["kept"] = 1L;
            Assert.True(data.Preferences.Flush());
        }
        using var again = new DataFolder(path);
        Assert.Equal(1L, again.Preferences["kept"]);
    }

    [Fact]
    public void Where_statx_is_refused_the_older_call_names_a_file_as_statx_and_the_system_do() => Player.Play(_ =>
    {
        using var folder = new TempFolder();
        var (_, said) = Outside.Try("stat", "-c", "%Hd %Ld %i", folder.Path);
        var numbers = said.Split(' ').Select(ulong.Parse).ToArray();
        // The major number of the device goes in the upper 32 bits and the minor in the lower: 8
        // and 1 give 8 × 4294967296 + 1 = 34359738369. The third number is the inode. The line
        // break after it does no harm, since ulong.Parse allows white space at the end.
        var told = new FileIdentity((numbers[0] << 32) | numbers[1], numbers[2]);
        Assert.Equal(told, Posix.IdentityOf(folder.Path));
        // Error 1 is EPERM. From here on Posix has to use the older call, which must pack the
        // numbers the same way, or a store would seem to have been replaced when only the call had
        // changed.
        Posix.StatxRefusal = 1;
        Assert.Equal(told, Posix.IdentityOf(folder.Path));
    });

    [Theory]
    [InlineData("-wal", "link loop")]
    [InlineData("-wal", "immutable")]
    public void A_new_folder_whose_store_can_be_made_but_not_written_ahead_is_refused_before_play(string companion, string fault)
    {
        using var folder = new TempFolder();
        var file = folder["preferences.db" + companion];
        // Spoilt before the store exists, so the fault is met when the folder is first opened. It
        // is undone before the folder is deleted, as the later declaration is disposed of first.
        using var spoilt = fault == "link loop" ? LinkLoop(file) : Immutable(file);

        var refusal = Assert.Throws<CannotStartException>(() => new DataFolder(folder.Path));
        Assert.Contains($"preferences.db{companion} can't be", refusal.Message);
    }

    [Fact]
    public void What_keeps_progress_from_being_saved_is_said_on_the_screen_and_at_quit()
    {
        const string cause = "the disk is full";
        using var disk = SmallDisk.Make();
        using var folder = new TempFolder(disk.Path);
        Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToLobby();
            // Keeps the disk full to the end of the block, and so through the quit, which has to
            // fail to save as well.
            using var spoilt = disk.Fill();
            Preferences.SetString("a", new string('a', 100_000));
            player.Wait(1);
            var errors = player.TakeErrors();
            // The errors and the trouble are given as the message, so that a failure shows which
            // cause the game found in place of the one expected.
            Assert.True(player.Sees($"Progress can't be saved: {cause}."), string.Join('\n', errors) + Device.Trouble);
            Assert.Single(errors);

            var unsaved = player.Quit();
            // The sentence ends with the keys that were not saved, here only "a".
            Assert.Equal($"Progress was not saved, since {cause}: a.", unsaved);
        });
    }

    [Fact]
    public void Another_program_can_neither_read_nor_change_the_store_while_the_game_runs_and_the_game_keeps_its_lock()
    {
        using var folder = new TempFolder();
        var setup = new Setup { DataDir = folder.Path };
        var store = folder["preferences.db"];
        var left = "";
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            player.Place(player.Board.ARightMove());
            player.Place(player.Board.ARightMove());
            // Asked before and after the outside attempts, since the attempts must not cost the
            // game its lock.
            Assert.True(Outside.HoldsLock(Environment.ProcessId, store));

            // As a player or a nightly backup would, three times over, and a switch of its journal.
            foreach (var sql in (string[])["select count(*) from preferences", "select count(*) from preferences",
                         "select count(*) from preferences", "pragma journal_mode=delete", ".backup " + folder["copy.db"]])
            {
                // Each attempt has to fail, and fail for the lock. Another error, such as a wrong
                // path, would prove nothing.
                var (exitCode, said) = Outside.Sqlite(store, sql);
                Assert.True(exitCode != 0 && said.Contains("database is locked"), $"{sql}: {exitCode} {said}");
            }
            player.Place(player.Board.ARightMove());
            left = player.Board.Picture();
            Assert.Empty(player.TakeErrors());
            Assert.True(Outside.HoldsLock(Environment.ProcessId, store));
            Assert.Null(player.Quit());
        });
        // The quit leaves one file, and its journal mode is still wal, so the outside switch to
        // delete had no effect.
        Assert.Equal(["preferences.db"], Directory.GetFiles(folder.Path, "preferences.db*").Select(Path.GetFileName));
        Assert.Equal((0, "wal\n"), Outside.Sqlite(store, "pragma journal_mode"));
        Player.Play(setup, player =>
        {
            player.LaunchIntoClassic();
            Assert.Equal(left, player.Board.Picture());
        });
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(null)]
    public void A_game_started_while_another_program_has_the_store_waits_a_moment_for_it_and_else_says_so(double? lettingGo)
    {
        using var folder = new TempFolder();
        using (var data = new DataFolder(folder.Path))
        {
            data.Preferences["kept"] = 1L;
            data.Preferences.Flush();
        }
        // Closed by the thread below in one case and by this using in both, so Dispose has to bear
        // being called twice.
        using var hold = AboutToWrite(folder["preferences.db"]);
        if (lettingGo is { } seconds)
        {
            // Lets go after 0.3 s, while the constructor below is already waiting for the store.
            // It has to keep trying for at least that long.
            var release = new Thread(() =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(seconds));
                hold.Dispose();
            });
            release.Start();
            using var data = new DataFolder(folder.Path);
            Assert.Equal(1L, data.Preferences["kept"]);
            // Waits until the thread's Dispose is done, so that the using doesn't dispose of the
            // same process at the same time.
            release.Join();
        }
        else
        {
            var refusal = Assert.Throws<CannotStartException>(() => new DataFolder(folder.Path));
            Assert.Contains("preferences.db: SQLite Error 5: 'database is locked'. Another program has it open: close that and start again.",
                refusal.Message);
        }
    }

    /// <summary>
    /// Another program that holds the lock which SQLite takes before it has a file to itself: the one byte that keeps new readers
    /// out. It is held from another process, since the system lets a process past its own locks.
    /// </summary>
    static Driven AboutToWrite(string file)
    {
        // The pack string lays out the system's lock record on 64-bit Linux: type, origin, 4 bytes
        // of padding, start, length, process and padding. It asks for a write lock on 1 byte at
        // 0x40000000, counted from the start of the file. $| sends "held" out at once, and reading
        // STDIN then keeps the process, and with it the lock, alive.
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
        // Until this line arrives the lock may not be held yet, and a test that went on would race
        // with it. If the script dies, ReadLine gives null and this fails.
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
        // An answer shows that the first game is up and has its folder, so the second is sure to
        // come later.
        Assert.Equal(Answered, first.Ask("wait 0.1"));
        Assert.True(File.Exists(folder["lock"]));
        if (isLockFileDeleted)
        {
            // With the file gone, nothing in the folder would stop a second copy. The pause and
            // one more answer give the running game the time to make up for the loss, and the
            // second must still be turned away.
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
    public void Where_statx_is_refused_a_store_deleted_under_a_resting_game_is_noticed_and_written_anew(string refusal, int error)
    {
        using var folder = new TempFolder();
        Player.Play(player =>
        {
            // Has Posix act as if statx had failed with this error, within this process and
            // without any tracer.
            Posix.StatxRefusal = error;
            using var data = new DataFolder(folder.Path);
            data.Preferences["kept"] = 1L;
            Assert.True(data.Preferences.Flush());

            File.Delete(folder["preferences.db"]);
            // The folder's watch has the store make sure of its files, though nothing has changed.
            Assert.True(SpinWait.SpinUntil(() => data.Preferences.SecondsUntilRetry(0) == 0, TimeSpan.FromMinutes(1)), refusal);
            // SecondsUntilRetry fell to 0 because of the deletion, which makes a flush due. This
            // call does it, finds the store gone and writes it anew.
            data.Preferences.FlushIfDue(0);
            Assert.Contains("preferences.db was moved or deleted", Assert.Single(player.TakeErrors()));
        });
        // Outsider needs some statement to run, and this one changes nothing. The real question is
        // asked on the connection that it returns.
        using var store = Outsider(folder.Path, "SELECT 1");
        Assert.Equal(1L, new SqliteCommand("SELECT value FROM preferences WHERE key = 'kept'", store).ExecuteScalar());
    }

    [Fact]
    public void Where_the_system_refuses_statx_the_game_still_tells_a_store_deleted_under_it_and_writes_it_anew()
    {
        using var folder = new TempFolder();
        string said;
        // Here the system itself refuses the call to a whole game, by way of strace, where the
        // test above only has Posix act so.
        using (var game = Refusing("statx", "EPERM", folder.Path))
        {
            Assert.Equal(Answered, game.Ask("wait 1"));
            foreach (var file in Directory.GetFiles(folder.Path, "preferences.db*"))
                File.Delete(file);
            // The errors come in the answers to commands, so both are gathered: the loss may be
            // noticed during the wait or only at the quit. The Quit that follows finds the game
            // ended or ending, and gets its exit code.
            said = game.Ask("wait 1") + game.Ask("quit");
            Assert.Equal((0, ""), game.Quit());
        }
        Assert.Contains("preferences.db was moved or deleted while the game ran, so all the progress of the game is written there anew.",
            said);
        using var store = Outsider(folder.Path, "SELECT 1");
        Assert.NotEqual(0L, new SqliteCommand("SELECT count(*) FROM preferences", store).ExecuteScalar());
    }

    // A player's own file may be made unreadable to the game by the player, or by a program of theirs, whatever the game is doing.
    [Theory]
    [InlineData("at rest")]
    [InlineData("at the quit")]
    public void A_store_that_the_game_may_no_longer_open_is_set_aside_and_its_progress_written_anew_wherever_the_game_is(string when)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can play as another user, who is held to the mode.");
        using var folder = new TempFolder();
        var store = folder["preferences.db"];
        // The other user has to own the folder to make the store in it and to rename the store
        // later.
        Outside.Run("chown", $"{Nobody}:{Nobody}", folder.Path);
        string said;
        using (var game = AsAnotherUser(folder.Path))
        {
            Assert.Equal(Answered, game.Ask("wait 1"));
            // Takes away every right to the file. The superuser would pass this by, which is why
            // the game runs as another user.
            Outside.Run("chmod", "000", store);
            said = "";
            // The folder's watch tells the resting game.
            for (var wait = 0; when == "at rest" && !File.Exists(store + ".set-aside-1"); wait++)
            {
                // 100 waits of 0.1 s give the game about 10 s of play to notice. In the case "at
                // the quit" the loop is skipped, and the quit has to find it.
                Assert.True(wait < 100, "The resting game never noticed.");
                said += game.Ask("wait 0.1");
            }
            said += game.Ask("quit");
            Assert.Equal((0, ""), game.Quit());
        }
        Assert.Contains("preferences.db may no longer be read or written by the game (Permission denied), and was set aside as "
            + "preferences.db.set-aside-1, so all the progress of the game is written there anew.", said);
        // The store written anew has to open without a word: Answered has no errors in it.
        using var again = AsAnotherUser(folder.Path);
        Assert.Equal(Answered, again.Ask("wait 1"));
        Assert.Equal((0, ""), again.Quit());
    }

    const int Nobody = 65534;

    static Driven AsAnotherUser(string folder)
    {
        var lab = Path.Combine(AppContext.BaseDirectory, "lab");
        // setpriv changes user and group and drops the other groups, which might still grant
        // access, and env then starts the game with HOME set to the data folder, the one place
        // this user is known to own.
        return new Driven(Process.Start(new ProcessStartInfo("setpriv",
            [$"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "env", $"HOME={folder}", lab, "drive", "--data-dir", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!);
    }

    /// <summary>
    /// The answer to a command during which nothing went wrong, sounded or was opened. Tests
    /// compare the whole line, so a single error in it fails them.
    /// </summary>
    const string Answered = """{"errors":[],"sounds":[],"opened":[]}""";

    /// <summary>The workbench's game, on a system where no folder or file can be locked as a whole, as on some network disks.</summary>
    static Driven Unlockable(string folder) => Refusing("flock", "ENOLCK", folder);

    /// <summary>The workbench's game, on a system that refuses one of its calls with that error.</summary>
    static Driven Refusing(string call, string error, string folder)
    {
        const string Tracer = "/usr/bin/strace";
        Assert.SkipUnless(File.Exists(Tracer), "strace, which makes the system refuse the call, is not installed.");
        var lab = Path.Combine(AppContext.BaseDirectory, "lab");
        // With -f the game's threads and children are refused the call too. The trace goes to
        // /dev/null and -qq quiets strace itself, so that the error output has only the game's
        // words, which the tests compare. strace ends with the exit code of the game.
        return new Driven(Process.Start(new ProcessStartInfo(Tracer,
            ["-f", "-qq", "--seccomp-bpf", "-e", $"trace={call}", "-e", $"inject={call}:error={error}", "-o", "/dev/null",
             lab, "drive", "--data-dir", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!);
    }

    /// <summary>
    /// Owns a child process that takes a command a line and answers each with a line. All three of
    /// its streams have to be redirected by whoever starts it.
    /// </summary>
    sealed class Driven(Process process) : IDisposable
    {
        static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

        /// <summary>
        /// Read from the start and in the background. If nobody emptied it, a child with much to
        /// say would block on the full pipe while the test waited for its answer or its end.
        /// </summary>
        readonly Task<string> _said = process.StandardError.ReadToEndAsync();

        /// <summary>
        /// Null once the child has closed its output, as when it ended early.
        /// </summary>
        public string? ReadLine() => process.StandardOutput.ReadLine();

        public string? Ask(string command)
        {
            process.StandardInput.WriteLine(command);
            return ReadLine();
        }

        /// <summary>Tells it to quit, and waits until it has. One that was turned away may have ended already.</summary>
        public (int ExitCode, string Said) Quit()
        {
            // Writing to a child that has ended fails with an IOException. The filter takes that
            // for a quit only if the process does end within Patience; otherwise the exception
            // goes on to the test.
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
            // The process has ended, so its error output is closing and Result waits only for the
            // last of it.
            return (process.ExitCode, _said.Result);
        }

        /// <summary>Ends it at once, if it runs still, and waits until it has let go of everything.</summary>
        public void Dispose()
        {
            // A second call returns here, since asking a disposed Process whether it has exited
            // would throw.
            if (_isDisposed)
                return;
            _isDisposed = true;
            if (!process.HasExited)
                process.Kill();
            // Kill only asks for the end. The locks are gone for certain once the process is, and
            // the next step of a test may need them.
            process.WaitForExit();
            process.Dispose();
        }

        bool _isDisposed;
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
        // The run is over and the store closed, so these are all its bytes. The offsets are the
        // starts of the first three pages of 4096 bytes, so the file has to be at least 8292 long
        // for the last.
        var damaged = File.ReadAllBytes(folder["preferences.db"]);
        damaged.AsSpan(offset, 100).Fill(0xAB);
        File.WriteAllBytes(folder["preferences.db"], damaged);

        Player.Play(setup, player =>
        {
            Assert.Contains("damaged", Assert.Single(player.TakeErrors()));
            Preferences.SetInt("after", 2);
            Assert.True(Preferences.Flush());
        });
        // The damaged file is kept exactly as it was found, with no attempt at repair written into
        // it.
        Assert.Equal(damaged, File.ReadAllBytes(folder["preferences.db.damaged-1"]));
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_tried_again_and_what_it_kept_is_on_the_screen_for_as_long_as_that_lasts()
    {
        const string Notice = "Progress can't be saved: the disk is full.";
        using var disk = SmallDisk.Make();
        using var folder = new TempFolder(disk.Path);
        var setup = new Setup { DataDir = folder.Path };
        Player.Play(setup, player =>
        {
            player.LaunchToLobby();
            using (disk.Fill())
            {
                Preferences.SetInt("a", 1);
                Preferences.SetString("b", new string('b', 100_000));
                // Long enough for many tries at saving, of which only the first may log an error,
                // while the notice stays up throughout.
                player.Wait(30);
                Assert.True(player.Sees(Notice));
                Assert.Contains("database or disk is full", Assert.Single(player.TakeErrors()));
                // What couldn't be saved is still in memory and can be read.
                Assert.Equal(1, Preferences.GetInt("a"));
            }
            // The disk has room again, and within these 4 seconds a retry has to succeed unasked,
            // take the notice down and log nothing.
            player.Wait(4);
            Assert.False(player.Sees(Notice));
            Assert.Empty(player.TakeErrors());
        });
        Player.Play(setup, _ => Assert.Equal((1, 100_000), (Preferences.GetInt("a"), Preferences.GetString("b", "").Length)));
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
        // Null where there is nothing to undo, which using allows. Otherwise the rights come back
        // before the folder is deleted.
        using var spoilt = Spoil(folder, fault);
        var before = Contents(folder.Path);

        var refusal = Assert.Throws<CannotStartException>(() => new DataFolder(folder.Path));
        Assert.Contains("preferences.db", refusal.Message);
        // Finding out that the store can't be written may leave no trace: same files, same names,
        // same bytes.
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
                // A real store stretched to 65 × 1048576 = 68157440 bytes, nearly all of them
                // zeros after its own pages.
                using (var file = File.OpenWrite(store))
                    file.SetLength(65 << 20);
                break;
            case "fifo":
                Outside.Run("mkfifo", store);
                break;
            case "directory":
                Directory.CreateDirectory(store);
                break;
            case "text":
                File.WriteAllText(store, "key=value");
                break;
            default:
                // The kind is itself the path that the link leads to, /dev/zero or /dev/null.
                // Reading the first to its end would never finish, and the second is empty at
                // once.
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
        // The second run logs into a store of its own making, which shows that the replacement
        // lasts beyond the run that made it.
        Player.Play(setup, _ => Assert.Equal(2, Preferences.GetInt("after")));
        Assert.True(Path.Exists(folder["preferences.db.damaged-1"]));
    }

    /// <summary>
    /// Maps each name in the folder to its bytes as hex text, so that two states compare by value.
    /// Every entry has to be a readable file, as a folder would make ReadAllBytes throw.
    /// </summary>
    static Dictionary<string, string> Contents(string folder) => Directory.EnumerateFileSystemEntries(folder)
        .ToDictionary(entry => Path.GetFileName(entry), entry => Convert.ToHexString(File.ReadAllBytes(entry)))!;

    /// <summary>Undoes what a test can't leave behind.</summary>
    static IDisposable? Spoil(TempFolder folder, string fault)
    {
        var store = folder["preferences.db"];
        switch (fault)
        {
            case "read-only file" or "read-only folder":
                // The superuser is skipped here and everyone else at the immutable cases below, so
                // no single run covers all the faults.
                Assert.SkipWhen(Environment.IsPrivilegedProcess, "The superuser writes whatever the mode says.");
                var spoilt = fault == "read-only file" ? store : folder.Path;
                Outside.Run("chmod", "a-w", spoilt);
                return new Outside.Undo(() => Outside.Run("chmod", "u+w", spoilt));
            case "immutable file" or "immutable folder":
                Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can make a file immutable.");
                var target = fault == "immutable file" ? store : folder.Path;
                Outside.Run("chattr", "+i", target);
                return new Outside.Undo(() => Outside.Run("chattr", "-i", target));
            case "view":
                // A view gives the same rows to a reader, but SQLite refuses to write through it.
                // The damage is inside the database and goes with the folder, so there is nothing
                // to undo.
                Outsider(folder.Path, "ALTER TABLE preferences RENAME TO kept; CREATE VIEW preferences AS SELECT * FROM kept")
                    .Dispose();
                return null;
            case "no primary key":
                // The same rows in a table without a key: nothing in it would keep a second row
                // with the same key from being added.
                Outsider(folder.Path, """
                    CREATE TABLE loose(key TEXT, value);
                    INSERT INTO loose SELECT * FROM preferences;
                    DROP TABLE preferences;
                    ALTER TABLE loose RENAME TO preferences
                    """).Dispose();
                return null;
            default:
                // The fault is itself the kind of write to jam, so that each of the three is
                // refused in turn while the other two and all reading still work.
                Outsider(folder.Path, $"CREATE TRIGGER jam BEFORE {fault} ON preferences BEGIN SELECT RAISE(FAIL, 'jammed'); END")
                    .Dispose();
                return null;
        }
    }

    static Outside.Undo LinkLoop(string file)
    {
        // Leads to its own name and so to no file. Deleting it takes away the link itself.
        File.CreateSymbolicLink(file, Path.GetFileName(file));
        return new Outside.Undo(() => File.Delete(file));
    }

    static Outside.Undo Immutable(string file)
    {
        // Asked before the file is made, so that a skipped test has nothing to undo.
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only the superuser can make a file immutable.");
        File.WriteAllBytes(file, []);
        Outside.Run("chattr", "+i", file);
        return new Outside.Undo(() => Outside.Run("chattr", "-i", file));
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
            // The game asks for a market address, and what is opened has to be the address from
            // the settings. Where there is none to use, nothing is opened and the player gets a
            // notice.
            Device.OpenAddress("market://details?id=x");
            Assert.Equal((opened, opened is null), (player.Host.Opened.SingleOrDefault(), notice is not null));
            // Turns each error into whether it names the complaint, so that [true] means exactly
            // one error, and the right one, and [] means none.
            Assert.Equal(complaint is null ? [] : [true], player.TakeErrors().Select(error => error.Contains(complaint!)));
        });

}
