/*
 * Checks how ads share the screen and the clock with a running board. One test spends the free
 * hints so that the next one needs a video, then compares the play clock before, during and after
 * it. The other measures the banner strip against everything around it, then watches for it while
 * the player goes back to the lobby.
 */
using Quillbex.Gameplay;
using Quillbex.Services;
using Tolva;
using static Quillbex.Tests.Services.AdsRig;

namespace Quillbex.Tests.Services;

public class AdsOnBoardTests
{
    [Theory]
    [InlineData("IronSource", "Collect Reward")]
    [InlineData("IronSource", "tip_rewarded/_btnClose")]
    [InlineData("Dummy", "Get Reward")]
    public void The_play_clock_stands_still_behind_a_video_and_runs_again_after_it(string module, string button) =>
        Player.Play(ServedBy(module), player =>
        {
            player.LaunchToMain();
            GameController.Instance.PlayCurDaily();
            player.WaitForBoard();
            // With the free hints used up, the next press on the hint button has to ask for a
            // video.
            while (UserProfileData.Ins.HintsLeft > 0)
                player.Boost(ButtonBooster.Hint);
            var clock = Scenes.Find<TimerCounting>()!;

            player.Press(ButtonBooster.Hint);
            var before = clock.TimerValue;
            player.WaitUntil(() => player.CanPress(button));
            player.Wait(3);
            Assert.Equal(before, clock.TimerValue);
            player.Press(button);
            // The clock gets just over a second to change, enough for one tick if it counts whole
            // seconds.
            player.WaitUntil(() => clock.TimerValue != before, atMost: 1.1);
        });

    [Fact]
    public void The_banner_covers_nothing_on_the_board_and_is_gone_before_the_lobby_is_drawn() => Player.Play(player =>
    {
        player.LaunchIntoClassic();
        player.WaitUntil(() => player.Sees("Strip"));
        var strip = player.Find("Strip");
        // Looks at whatever can be pressed or carries text outside the strip itself. Each must
        // start at or above the strip's upper edge, as Y grows upwards from the bottom of the
        // screen.
        Assert.All(player.Sightings.Where(seen => !seen.Object.IsWithin(strip.Object) && (seen.IsPressable || seen.OwnText is not null)),
            seen => Assert.True(seen.Rect.Y >= strip.Rect.Max.Y, seen.Path));

        // The watch fails the test if the strip is seen once the lobby's Game instance exists, so
        // even a brief overlap during the change counts.
        player.Watch = () => Assert.False(Game.GetInstance() is not null && player.Sees("Strip"));
        player.Press("_btnBack");
        player.Wait(3);
        // Without this the watch could pass merely because the lobby never came.
        Assert.NotNull(Game.GetInstance());
    });
}
