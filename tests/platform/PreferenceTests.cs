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
}
