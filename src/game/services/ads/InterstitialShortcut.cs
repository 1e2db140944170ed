using Quillbex.Foundation;
using Quillbex.UI;
using static Quillbex.UI.DialogManager;

namespace Quillbex.Services;

/// <summary>What the ads add to <see cref="GameUtils"/>.</summary>
public static class InterstitialShortcut
{
    const float LeadIn = 0.5f;

    extension(GameUtils)
    {
        /// <summary>Runs <paramref name="onComplete"/> once: after an interstitial if one may show, and otherwise at once.</summary>
        public static void ShowInters(Action? onComplete, string reason, bool isShowWaiting)
        {
            if (!AdsManager.IsCanShowInterstitial())
            {
                onComplete?.Invoke();
                return;
            }
            DialogManager.Instance.ShowDialog(DialogType.Loading);
            // The wait outlives the scene, since a win may be waiting to be recorded.
            Scenes.Persistent.After(LeadIn, () => AdsManager.ShowInterstitial(_ =>
            {
                DialogManager.Instance.Remove(DialogType.Loading);
                onComplete?.Invoke();
            }, reason));
        }
    }
}
