/*
 * Builds the consent form and the support screens by passing each request, with its callbacks,
 * straight to a template; it holds no state.
 */
namespace Quillbex.Services;

/// <summary>Lends the game's look to the platform's services.</summary>
internal sealed class ServiceViews : IServiceViews
{
    public SceneObject ConsentForm(Action<bool> answer) => ConsentFormTemplate.Build(answer);

    public SceneObject Faqs(Action contact, Action back) => SupportTemplate.Faqs(contact, back);

    public SceneObject Conversation(string address, Action write, Action back) => SupportTemplate.Conversation(address, write, back);
}
