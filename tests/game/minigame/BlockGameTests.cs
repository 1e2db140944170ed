/*
 * Plays the block-merging mini-game through the Player harness and checks its score, glow, ending
 * and log. Play launches the game with a store address in its settings and hands the running
 * player to a script. Scripts tap cells through Tap, which also waits for the blocks to fall, then
 * read the score from PlayableGame.Ins or the digits from Column. To score elsewhere, a script
 * first merges 34 and 44, since the tutorial holds other pairs back until then.
 */
using Quillbex.MiniGame;

namespace Quillbex.Tests.MiniGame;

public class BlockGameTests
{
    const string StorePage = "https://store.invalid/quillbex";

    static string Score => PlayableGame.Ins._txtTotalScore.Value;

    static void Play(Action<Player> script) => Player.Play(new Setup { Settings = $$"""{"storePageUrl": "{{StorePage}}"}""" }, player =>
    {
        player.Launch(OpeningScene.MiniGame);
        script(player);
    });

    /// <summary>Taps cells given as "x y", as in "34 44", and lets the blocks fall.</summary>
    static void Tap(Player player, string cells)
    {
        foreach (var cell in cells.Split(' '))
            player.TapBlock(cell[0] - '0', cell[1] - '0');
        player.Wait(0.3);
    }

    /// <summary>The digits that stand in a column, from the bottom, going by where the blocks are seen.</summary>
    static string Column(int x) => string.Concat(Enumerable.Range(0, Constants.MAX_ROW).Select(y => Scenes.FindAll<PlayableBlock>()
        .SingleOrDefault(block => block.Object.LocalPosition == PlayableGame.ConvertGridPosToLocalPos(x, y))?.Number.ToString()
            ?? "."));

    /// <summary>
    /// The second case taps 44 twice before 34: the repeated tap neither merges the block with
    /// itself nor spoils the pair.
    /// </summary>
    [Theory]
    [InlineData("34 44")]
    [InlineData("44 44 34")]
    public void Only_the_pair_under_the_hand_can_be_merged_first(string taps) => Play(player =>
    {
        Tap(player, "28 17");
        Assert.Equal(("0", true), (Score, player.Sees("_tutorialHand")));

        Tap(player, taps);
        Assert.Equal(("10", true, false), (Score, player.Sees("+10"), player.Sees("_tutorialHand")));
        // Both columns lost one of nine blocks, so the top cell reads as a dot. Column compares
        // exact positions, so a block still falling would read as a dot too.
        Assert.Equal(("56252562.", "83989839."), (Column(3), Column(4)));
        Assert.Equal([new(1, 7), new(2, 8)], player.GlowingCells);
        player.Wait(1);
        Assert.False(player.Sees("+10"));
    });

    /// <summary>
    /// Cells 28 and 17 touch at a corner, which is near enough; 00 and 03 are three rows apart.
    /// Tapping 00 between the two breaks the pair, but tapping it before them does not.
    /// </summary>
    [Theory]
    [InlineData("28 17", "20")]
    [InlineData("00 03", "10")]
    [InlineData("28 00 17", "10")]
    [InlineData("00 28 17", "20")]
    public void A_pair_is_two_equal_neighbours_tapped_in_a_row(string taps, string score) => Play(player =>
    {
        Tap(player, "34 44");
        Tap(player, taps);
        Assert.Equal(score, Score);
    });

    [Fact]
    public void The_fifth_merge_ends_the_game_and_opens_the_store_once() => Play(player =>
    {
        Tap(player, "34 44");
        // The counter holds the merges already made, so the check runs after merges 1 to 4 and the
        // last pass makes the fifth.
        for (var merges = 1; merges < 5; merges++)
        {
            Assert.Empty(player.Host.Opened);
            player.MergeGlowingPair();
        }
        // Taps after the end must change nothing: five merges at 10 points make 50, and ten of 81
        // blocks are gone.
        Tap(player, "23 14 33 24 35");
        Assert.Equal(("50", 71), (Score, Scenes.FindAll<PlayableBlock>().Count()));
        Assert.Equal([StorePage], player.Host.Opened);
        player.Press("_btnOpenStore");
        Assert.Equal(2, player.Host.Opened.Count);
    });

    [Fact]
    public void The_game_sends_no_analytics_and_lays_its_field_in_silence() => Player.Play(new Setup { IsDev = true }, player =>
    {
        List<string> lines = [];
        // Listening starts before the launch, or lines written while the field is laid would be
        // missed.
        Log.Written += line => lines.Add(line.Text);
        player.Launch(OpeningScene.MiniGame);
        player.Press("_btnOpenStore");
        player.WaitUntil(() => player.Sees("This build has no store page."));

        Assert.Equal(Constants.MAX_COL * Constants.MAX_ROW, Scenes.FindAll<BorderView>().Single().Object.Children.Count);
        Assert.Empty(player.Records);
        Assert.DoesNotContain(lines, line => line.StartsWith("size:"));
    });

    [Fact]
    public void A_glow_that_is_put_out_leaves_nothing_running() => Play(player =>
    {
        Tap(player, "34 44");
        var block = PlayableGame.Ins.ListPlayableBlock[2, 8]!;
        // The first merge already lit this block, so this lights it a second time.
        block.Highlight(true);
        Tap(player, "00");
        // Sampled once the glow is out; an animation still running would move it within the next
        // second.
        var alpha = block._highlightSpr.Alpha;
        player.Wait(1);
        Assert.Equal((0, alpha), (player.GlowingCells.Count, block._highlightSpr.Alpha));
    });
}
