/*
 * Shows help as a stack of pages over the game, where opening a page hides the one beneath. Open
 * and GoBack mirror each other: the first page makes the game step aside, and removing the last
 * brings it back. Sdk.Views builds the pages, so it must be set before either Show method is
 * called.
 */
using System.Net.Mail;

namespace Quillbex.Platform;

public interface ISupport
{
    void Install(string platformId, string domain, IReadOnlyDictionary<string, object> configuration);

    void ShowFaqs(IReadOnlyDictionary<string, object> configuration);

    void ShowConversation(IReadOnlyDictionary<string, object> configuration);
}

/// <summary>Help that needs no network. The game steps aside while it is open, and each page leads back to the last.</summary>
public sealed class LocalSupport : ISupport
{
    readonly Stack<SceneObject> _pages = [];

    public void Install(string platformId, string domain, IReadOnlyDictionary<string, object> configuration) { }

    public void ShowFaqs(IReadOnlyDictionary<string, object> configuration)
    {
        // Does nothing while any page is open, so a repeated call can't stack a second copy.
        if (_pages.Count == 0)
            Open(Sdk.Views.Faqs(OpenConversation, GoBack));
    }

    public void ShowConversation(IReadOnlyDictionary<string, object> configuration)
    {
        if (_pages.Count == 0)
            OpenConversation();
    }

    /// <summary>
    /// A display name with the address in angle brackets parses too, but its Address is only the
    /// bare part, so the comparison turns it down.
    /// </summary>
    static bool IsMail(string text) => MailAddress.TryCreate(text, out var mail) && mail.Address == text;

    static bool IsWeb(string text) => Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";

    void OpenConversation()
    {
        var address = Settings.Text(
            "supportAddress", "empty, a mail address or a web address", text => text == "" || IsWeb(text) || IsMail(text));
        Open(Sdk.Views.Conversation(address, () => Device.OpenAddress(IsWeb(address) ? address : $"mailto:{address}"), GoBack));
    }

    void Open(SceneObject page)
    {
        if (_pages.TryPeek(out var covered))
            covered.IsActive = false;
        else
            App.StepAside();
        _pages.Push(page.Under(Scenes.Overlay));
    }

    void GoBack()
    {
        _pages.Pop().DestroyNow();
        if (_pages.TryPeek(out var covered))
            covered.IsActive = true;
        else
            App.ComeBack();
    }
}
