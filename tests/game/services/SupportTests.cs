using Quillbex.Services;

namespace Quillbex.Tests.Services;

public class SupportTests
{
    [Fact]
    public void The_game_stands_still_until_the_last_help_page_is_closed() => Player.Play(player =>
    {
        player.LaunchToMain();
        var hasRun = false;
        Scenes.Active.After(0.5f, () => hasRun = true);
        HelpShiftController.Ins.ShowHelp();
        HelpShiftController.Ins.ShowHelp();
        player.Frame();
        Assert.True(player.Sees("How do I play?"));

        for (var swipe = 0; swipe < 10; swipe++)
            player.Drag(new Vector2(540, 200), new Vector2(540, 1600));
        player.Wait(2);
        player.Press("Contact us");
        Assert.True(player.Sees("No address to write to"));
        player.Press("OK");
        Assert.True(player.Sees("Where is my progress kept?"));
        Assert.False(hasRun);

        player.Press("_btnBack");
        player.Wait(0.6);
        Assert.True(hasRun);
        Assert.False(player.Sees("help_center"));
    });

    [Theory]
    [InlineData("help@quillbex.example", "mailto:help@quillbex.example")]
    [InlineData("https://quillbex.example/help", "https://quillbex.example/help")]
    [InlineData("file:///etc/passwd", null)]
    public void The_conversation_offers_the_address_in_the_settings(string address, string? opened) =>
        Player.Play(new Setup { Settings = $$"""{"supportAddress": "{{address}}"}""" }, player =>
        {
            HelpShiftController.Ins.ShowContact();
            player.Frame();
            if (opened is null)
            {
                Assert.Contains("supportAddress", Assert.Single(player.TakeErrors()));
                Assert.True(player.Sees("No address to write to"));
                return;
            }
            player.Press("Write to us");
            player.Press("Copy address");
            Assert.Equal((opened, address), (Assert.Single(player.Host.Opened), player.Host.Clipboard));
        });
}
