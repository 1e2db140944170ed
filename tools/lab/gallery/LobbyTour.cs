namespace Quillbex.Lab;

internal static class LobbyTour
{
    [Tour]
    static void Home(Player player)
    {
        player.LaunchToLobby();
        player.Picture("home-fresh");
        player.Press("tab_Statistic");
        player.Wait(0.1);
        player.Picture("lobby-sliding");
        player.WaitForLobby();
        player.OpenTab("Daily");
        player.Picture("daily");
    }
}
