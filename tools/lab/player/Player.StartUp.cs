using Quillbex.Services;
using Tolva;

namespace Quillbex.Lab;

internal sealed partial class Player
{
    /// <summary>Opens the game and waits through the splash. Someone who has not done the tutorial is then on the way to it.</summary>
    public void LaunchToMain(bool hasDoneTutorial = true)
    {
        if (hasDoneTutorial)
            UserProfileData.Ins.IsTutorial = UserProfileData.Ins.firstTutorial = false;
        Launch();
        WaitUntil(() => Game.GetInstance() is not null, what: "the main scene");
    }
}
