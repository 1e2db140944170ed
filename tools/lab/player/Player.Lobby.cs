using Quillbex.Lobby;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>Opens the game as someone who has done the tutorial, and waits until the home page is in plain sight.</summary>
    public void LaunchToLobby()
    {
        LaunchToMain();
        WaitForLobby();
    }

    public void WaitForLobby() =>
        WaitUntil(() => TabSystem.Ins is { inTransition: false, imgFade.Object.IsActive: false }, what: "the lobby to be at rest");

    /// <summary>Presses a footer button ("Home", "Daily", "Journey", "Statistic") and waits for the end of the slide.</summary>
    public void OpenTab(string name)
    {
        Press($"tab_{name}");
        WaitUntil(() => TabSystem.LastTab == name && TabSystem.Ins is { inTransition: false }, what: $"the tab {name}");
        Frame();
    }
}
