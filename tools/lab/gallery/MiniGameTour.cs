/*
 * Plays the mini game from its opening hand to its end, with pictures of a selection, a merge and
 * the glow that follows.
 */
namespace Quillbex.Lab;

internal static class MiniGameTour
{
    [Tour]
    static void FivePairs(Player player)
    {
        player.Launch(OpeningScene.MiniGame);
        player.Wait(0.3);
        player.Picture("minigame-hand");
        player.TapBlock(3, 4);
        player.Wait(1);
        player.Picture("minigame-selected");
        player.TapBlock(4, 4);
        player.Wait(0.4);
        player.Picture("minigame-merged");
        player.Wait(1.5);
        player.Picture("minigame-glow");
        // Counts from 1 because the two taps above already merged a pair; four more make five.
        for (var merges = 1; merges < 5; merges++)
            player.MergeGlowingPair();
        player.Wait(1);
        player.Picture("minigame-over");
    }
}
