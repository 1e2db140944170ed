namespace Quillbex.Lab;

internal static class StartUpTour
{
    [Tour]
    static void Splash(Player player)
    {
        player.Launch();
        player.Wait(2.25);
        player.Picture("splash");
    }
}
