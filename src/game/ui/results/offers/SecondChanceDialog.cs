using Quillbex.Gameplay;
using Quillbex.Services;

namespace Quillbex.UI;

/// <summary>Offers to take a lost game up again for a rewarded video.</summary>
public abstract class SecondChanceDialog : BaseDialog
{
    protected const string OneMoreHeart = "+1";

    protected static GameController Controller => GameController.Instance;
    protected static ControllerGameBoard Board => ControllerGameBoard.Ins!;

    /// <summary>Without the reward the offer stands.</summary>
    protected void AskForVideo(string placement, Action onReward)
    {
        SoundManager.Click();
        // A second request would be dropped, and its answer waited for in vain.
        if (AdsManager.IsRewardedRequestUnderWay)
            return;
        // The video may be a while in coming, and must not revive a game that was given up meanwhile.
        TakesPresses = false;
        AdsManager.ShowRewardBasedVideo(hasReward =>
        {
            AdsManager.IsInterruptToShowAds = false;
            TakesPresses = true;
            if (hasReward && this.IsAlive())
                onReward();
        }, placement, showErrorMessage: true);
    }

    protected void GiveHeartBack()
    {
        Controller.Revive();
        Board.PlayAnimRecoverHeart();
        Hide(false);
    }
}
