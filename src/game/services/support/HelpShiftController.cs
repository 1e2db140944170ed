/*
 * Wraps the support service behind two calls, one for the questions and one for the conversation.
 * Init must run first, as the Initialiser sees to, because both calls go through the service that
 * it stores.
 */
using System.Collections.ObjectModel;
using Tolva;

namespace Quillbex.Services;

/// <summary>Installs the support service and opens its screens.</summary>
public sealed class HelpShiftController : SingletonComponent<HelpShiftController>
{
    static readonly ReadOnlyDictionary<string, object> NoConfiguration = ReadOnlyDictionary<string, object>.Empty;

    bool _isInited;
    ISupport help = null!;

    public override void Init()
    {
        if (_isInited)
            return;
        // The flag is set before the installation, so a later call does not install again even if
        // this one throws.
        _isInited = true;
        Log.Info("[Support]: Installing.");
        help = Sdk.Support;
        help.Install(Settings.Text("supportPlatformId"), Settings.Text("supportDomain"), NoConfiguration);
    }

    public void ShowHelp() => Show("the questions and answers", help.ShowFaqs);

    public void ShowContact() => Show("the conversation", help.ShowConversation);

    static void Show(string what, Action<IReadOnlyDictionary<string, object>> open)
    {
        // Ads are told of the interruption before the support screen opens.
        AdsManager.IsInterruptToShowAds = true;
        Log.Info($"[Support]: Opening {what}.");
        open(NoConfiguration);
    }
}
