namespace Quillbex.Platform;

/// <summary>The screens of the local services, in the game's own look. Each is built new, in no scene yet.</summary>
public interface IServiceViews
{
    SceneObject ConsentForm(Action<bool> answer);

    SceneObject Faqs(Action contact, Action back);

    /// <summary>Offers the address, or says that there is none when it is empty.</summary>
    SceneObject Conversation(string address, Action write, Action back);
}
