/*
 * Plays games to their end and checks the result dialogs: the figures shown, the ads passed
 * through, the events logged and the scene each button leads to. Tests launch a mode through
 * Player, bring about a win or loss, and read the dialog's rows with Figures. Ads are driven by
 * hand, so a test must allow an interstitial before the press that should open it and close it
 * afterwards. Buttons are often hammered to show that repeated presses lead on only once. The last
 * test instead renders emblems and searches their pixels for holes.
 */
using Quillbex.Gameplay;
using Quillbex.Puzzle;
using Quillbex.Save;
using Quillbex.Services;
using Quillbex.UI;
using SkiaSharp;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Tests.UI;

public class ResultTests
{
    static DialogManager Dialogs => DialogManager.Instance;
    /// <summary>
    /// Read afresh on each use, so it follows the current save; it needs a classic game to exist.
    /// </summary>
    static GameClassicSave Run => ClassicGameSaveProfiler.Ins.GameSave!;

    /// <summary>
    /// Joins the active rows as "name=value" with bars between, such as "Stage=1|Current Score=0".
    /// Hidden rows are left out, so an unexpected row shows up as a difference. The dialog must
    /// already exist.
    /// </summary>
    internal static string Figures(DialogType type) =>
        string.Join('|', Dialogs.GetDialog(type)!.Object.AllBelow<BaseUIInformationElement>()
        .Where(row => row.Object.IsActive).Select(row => $"{row.informationNameTxt.Value}={row.informationValueTxt.Value}"));

    [Fact]
    public void A_cleared_stage_shows_its_figures_and_then_leads_on_once() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Classic);
        for (var stage = 1; stage <= 2; stage++)
        {
            player.Win();
            player.WaitUntil(() => Dialogs.IsShowingDialog(DialogType.ClassicStageCompleted));
            // WaitUntil returns the seconds it waited, so this also pins how long the button takes
            // to become usable, within 0.05.
            Assert.Equal(2.4, player.WaitUntil(() => player.CanPress("nextStageBtn")), 0.05);
            Assert.Equal($"Stage={stage}|Current Score={Run.CurrentScore}|Best Score={Run.CurrentScore}",
                Figures(DialogType.ClassicStageCompleted));
            Assert.StartsWith($"classic_win stage={stage} level=", player.Events.Last(line => line.StartsWith("classic_win")));

            player.AllowInterstitial();
            player.ToNextBoard(() =>
            {
                player.Hammer("Next Stage");
                player.CloseInterstitial();
            });
            Assert.Equal(("classic_nextstage_win", stage + 1), (AdsManager.m_InterReason, Run.CurrentStage));
            var board = player.Board;
            // A second load set off by the hammering would replace the board during this wait.
            player.Wait(2);
            Assert.Same(board, player.Board);
        }
        // Two stages were won, but the first-win event may be logged only once.
        Assert.Single(player.EventNames, "classic_first_win");
        player.CheckSaved();
    });

    [Fact]
    public void A_loss_is_so_close_from_three_fifths_of_the_equations_on() => Player.Play(player =>
    {
        player.LaunchToMain();
        player.OpenClassic(Rows.With(side: 9, tiles: 14));
        Assert.Equal(10, player.Board.CheckNbMath());
        Dictionary<int, string> titles = [];
        // Shows the losing dialog at each count of solved equations and notes its title, closing
        // it again before the next move. With ten equations, three fifths is six, so the title
        // must change between 5 and 6.
        while (player.Board.CheckNbMathCorrect() < 7)
        {
            var result = Dialogs.ShowDialog<DialogLoseStageClassic>(DialogType.ClassicStageLose);
            titles[player.Board.CheckNbMathCorrect()] = result._imgTitle.Sprite!.Name;
            Dialogs.Pop();
            player.Place(player.Board.ARightMove());
        }
        Assert.Equal(("Stage Failed", "So Close!"), (titles[5], titles[6]));
    });

    [Theory]
    [InlineData("New Game", "classic_newgame_lose", "3.GamePlay", 2)]
    [InlineData("Home", "classic_home_lose", "2.Main", 1)]
    public void Giving_up_leads_through_the_ads_to_one_way_out(string button, string placement, string scene, int runs) =>
        Player.Play(player =>
    {
        player.LaunchInto(GameMode.Classic);
        player.LoseAllHearts();
        player.AllowInterstitial();
        player.Hammer("Give Up");
        // The offer is gone, but the result must wait until the interstitial is closed.
        Assert.False(player.Sees("Out of hearts") || Dialogs.IsShowingDialog(DialogType.ClassicStageLose));
        player.CloseInterstitial();
        player.Wait(0.1);
        Assert.Equal("Mode=Classic|Stage=1|Current Score=0|Best Score=0", Figures(DialogType.ClassicStageLose));

        player.AllowInterstitial();
        player.Hammer(button);
        player.CloseInterstitial();
        player.Wait(2);
        // A new game raises the count of runs to 2, while going home leaves it at 1.
        Assert.Equal((placement, scene, runs),
            (AdsManager.m_InterReason, Scenes.Active.Name, ClassicGameSaveProfiler.Ins.NewGameCount));
        Assert.Single(player.Events, line => line.StartsWith("classic_fail_result action=giveup stage=1 "));
    });

    [Fact]
    public void A_daily_can_be_won_while_the_heart_of_a_revive_is_still_flying() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Daily);
        player.LoseAHeart();
        player.LoseAHeart();
        // Two hearts are gone and two moves remain, so the wrong move below costs the last heart.
        player.Solve(leaving: 2);
        var wrong = player.Board.AWrongMove();
        player.Place(wrong);
        // Has to be read while the wrong tile is still on the board, when exactly one move is
        // left; Single throws otherwise. Its cell is where the misplaced tile goes after the
        // revive.
        var last = player.Board.Moves.Single();
        player.Press("Continue");
        player.EarnReward();
        // Nothing waits between the reward and this move, so play resumes before the heart has
        // landed. The win must still count that heart.
        player.Place(last with { Tile = wrong.Tile });
        player.Win();

        player.Wait(2);
        Assert.Contains(player.Events, line => line.StartsWith("dc_win") && line.Contains("remaining_hearts=1"));
    });

    [Fact]
    public void A_daily_out_of_hearts_goes_on_only_for_the_reward_and_a_retry_starts_afresh() => Player.Play(player =>
    {
        player.LaunchInto(GameMode.Daily);
        player.LoseAllHearts();
        player.Press("Continue");
        player.ForgoReward();
        // The forgone video is used up, so another has to load before the offer can be taken
        // again.
        player.WaitUntil(AdsManager.IsRewardBasedVideoLoaded);
        Assert.Equal(0, player.Hearts);
        player.Hammer("Continue");
        player.EarnReward();
        player.Wait(2);
        Assert.Equal(1, player.Hearts);

        player.Boost(ButtonBooster.Undo);
        player.Place(player.Board.ARightMove());
        player.LoseAllHearts();
        player.AllowInterstitial();
        player.Hammer("Retry");
        Assert.False(player.Sees("Out of hearts"));
        player.CloseInterstitial();
        player.Wait(1.5);
        // A retry restores three hearts and restarts the clock, which has counted one full second
        // of the 1.5 waited.
        Assert.Equal((3, 1), (player.Hearts, player.SecondsPlayed));
        Assert.DoesNotContain(player.Board.ListTileFill, tile => tile.IsOnBoard);
        // Continue was chosen twice, but the forgone reward must log nothing. Splitting at
        // "action=" keeps the rest of the line, so the action has to come last in it.
        Assert.Equal(["continue", "retry"],
            player.Events.Where(line => line.StartsWith("dc_fail_popup")).Select(line => line.Split("action=")[1]));

        // Takes the clock past a minute to exercise the minutes in the figures. The expected text
        // holds from 60 to 119 seconds: 67 gives "01:07".
        player.Wait(65);
        player.Win();
        player.WaitUntil(() => player.CanPress("Continue"));
        var time = $"01:{player.SecondsPlayed - 60:00}";
        Assert.EndsWith($"|Played Time={time}|Best Time={time}", Figures(DialogType.WinDailyChallenge));
        Assert.True(GameController.Instance.CurDailyChallengeData is { IsCompleted: true, GameSave: null });
        Assert.Single(player.EventNames, "dc_first_win");
        player.CheckSaved();
        player.Press("Continue");
        player.WaitForLobby();
    });

    [Fact]
    public void An_offer_stands_when_there_is_no_video() =>
        Player.Play(new Setup { Settings = """{"rewardedVideoType": "Disable"}""" }, player =>
    {
        player.LaunchInto(GameMode.Classic);
        player.LoseAllHearts();
        // With rewarded videos disabled this press must leave the offer open, or "Give Up" could
        // not be pressed next.
        player.Press("Continue");
        player.Press("Give Up");
        player.Press("Home");
        player.WaitForLobby();
        Assert.True(ClassicGameSaveProfiler.Ins.IsNewGame());
    });

    /// <summary>
    /// The daily figures begin with a bar because only the end of the text is compared, which
    /// leaves the rows before the times unchecked.
    /// </summary>
    [Theory]
    [InlineData(DialogType.GameOver, GameMode.Classic, "_btnBackToHome", "2.Main", "")]
    [InlineData(DialogType.GameOver, GameMode.Classic, "_btnRetry", "3.GamePlay", "")]
    [InlineData(DialogType.Win, GameMode.Classic, "Continue", "3.GamePlay", "")]
    [InlineData(DialogType.GameOverWithBoard, GameMode.Classic, "Play On", "3.GamePlay",
        "Mode=Classic|Stage=1|Current Score=0|Best Score=0")]
    [InlineData(DialogType.GameOverWithBoard, GameMode.Daily, "Continue", "2.Main", "|Played Time=00:00|Best Time=--:--")]
    [InlineData(DialogType.GameOverWithBoard, GameMode.Training, "Home", "2.Main", "")]
    public void The_plain_results_lead_where_they_say(DialogType type, GameMode mode, string button, string scene, string figures) =>
        Player.Play(player =>
    {
        player.LaunchInto(mode);
        // The timer stops first so that it can't move the time on from zero before the figures are
        // read. Only a daily save is changed; in other modes the cast gives null and nothing is
        // assigned.
        GameController.Instance.PauseTimer();
        (GameController.Instance.CurGameSave as GameDailySave)?.CurrentTime = 0;
        var dialog = Dialogs.ShowDialog(type);
        Assert.EndsWith(figures, Figures(type));
        player.Press(button);
        // Besides reaching the scene, the button must get rid of its dialog, even where the scene
        // name stays the same.
        Assert.Equal((scene, false), (Scenes.Active.Name, dialog.IsAlive()));
    });

    // A trophy's handles are open, so its emblem is left out.
    [Theory]
    [InlineData(DialogType.ClassicStageCompleted)]
    [InlineData(DialogType.WinDailyChallenge)]
    [InlineData(DialogType.ClassicStageLose)]
    public void The_rays_do_not_show_through_an_emblem(DialogType type) => Player.Play(player =>
    {
        player.LaunchToMain();
        var emblem = Dialogs.CreateDialog(type)!.Object.AllBelow<AnimShowDialogWinLose>().Single()._imgBoard.Sprite!;
        Assert.Equal(0, SeeThroughPixelsWithin(emblem));
    });

    /// <summary>Those that the clear pixels around the picture don't reach.</summary>
    static int SeeThroughPixelsWithin(Sprite sprite)
    {
        // Pixels with less alpha than this count as see-through, so faint edge smoothing is
        // treated as clear and stronger smoothing as solid.
        const byte Clear = 128;
        using var image = sprite.Render((int)sprite.Size.X, (int)sprite.Size.Y);
        using var bitmap = SKBitmap.FromImage(image);
        var (width, height) = (bitmap.Width, bitmap.Height);
        var isOutside = new bool[width * height];
        // The fill starts from all four borders. Corners are pushed twice, which is harmless
        // because a marked pixel is skipped when popped.
        Stack<(int X, int Y)> front = new([
            .. Enumerable.Range(0, width).SelectMany(x => new[] { (x, 0), (x, height - 1) }),
            .. Enumerable.Range(0, height).SelectMany(y => new[] { (0, y), (width - 1, y) })]);
        while (front.TryPop(out var at))
        {
            // The bounds are tested before the array and bitmap are read, since neighbours are
            // pushed unchecked and may lie outside.
            if (at.X < 0 || at.Y < 0 || at.X >= width || at.Y >= height || isOutside[at.Y * width + at.X]
                || bitmap.GetPixel(at.X, at.Y).Alpha >= Clear)
                continue;
            isOutside[at.Y * width + at.X] = true;
            // Spreading only sideways and up or down keeps the fill from slipping between two
            // solid pixels that touch at a corner.
            foreach (var next in (ReadOnlySpan<(int, int)>)[(at.X + 1, at.Y), (at.X - 1, at.Y), (at.X, at.Y + 1), (at.X, at.Y - 1)])
                front.Push(next);
        }
        // Counts clear pixels the fill never reached. In a 5 by 5 picture with a solid ring around
        // one clear centre pixel, the 16 border pixels are marked, the 8 of the ring are solid,
        // and the result is 1.
        return Enumerable.Range(0, width * height)
            .Count(i => !isOutside[i] && bitmap.GetPixel(i % width, i / width).Alpha < Clear);
    }
}
