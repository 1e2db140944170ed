using Quillbex.DevTools;
using Tolva;
using static Quillbex.Tests.Platform.Oddities;

namespace Quillbex.Tests.Platform;

public class DataFileTests
{
    public static TheoryData<string, string> ReadAtLaunch => new(
        from file in (string[])["settings.json", "remote-config.json", nameof(UserProfileData)]
        from oddity in (string[])[.. NotFiles, Giant]
        select (file, oddity));

    public static TheoryData<string> Kinds => new(NotFiles);

    [Theory]
    [MemberData(nameof(ReadAtLaunch))]
    public void A_file_read_at_launch_that_is_no_regular_file_or_too_large_is_named_once_and_left_as_it_is(string file, string oddity)
    {
        using var folder = new TempFolder();
        Make(oddity, folder[file]);
        var before = Look(folder[file]);
        Bounded(oddity, folder[file], () => Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            player.LaunchToMain();
            Assert.Contains(file, Assert.Single(player.TakeErrors()));
        }));
        Assert.Equal(before, Look(folder[file]));
    }

    [Fact]
    public void Settings_that_are_a_link_to_a_file_are_read_through_it()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["mine.json"], """{"storePageUrl": "https://example.com/shop"}""");
        File.CreateSymbolicLink(folder["settings.json"], "mine.json");
        Player.Play(new Setup { DataDir = folder.Path }, _ => Assert.Equal("https://example.com/shop", Settings.Text("storePageUrl")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_journal_that_is_no_regular_file_is_named_once_and_the_game_plays_on_and_quits(string oddity)
    {
        using var folder = new TempFolder();
        Make(oddity, folder["analytics.jsonl"]);
        Bounded(oddity, folder["analytics.jsonl"], () => Player.Play(new Setup { DataDir = folder.Path }, player =>
        {
            for (var i = 0; i < 3; i++)
            {
                Sdk.Analytics.LogEvent("lost");
                player.Frame();
            }
            Assert.Contains("analytics.jsonl can't be written", Assert.Single(player.TakeErrors()));
            player.Quit();
        }));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_export_that_is_no_regular_file_is_neither_written_nor_read(string oddity)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(Directory.CreateDirectory(folder["exports"]).FullName, nameof(UserProfileData));
        Make(oddity, file);
        Bounded(oddity, file, () => Player.Play(new Setup { DataDir = folder.Path }, _ =>
        {
            Assert.Throws<IOException>(() => CheatGame.SaveToFile(nameof(UserProfileData)));
            Assert.Throws<IOException>(() => CheatGame.LoadFromFile(nameof(UserProfileData)));
        }));
    }
}
