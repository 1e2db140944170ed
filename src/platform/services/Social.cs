namespace Quillbex.Platform;

public interface ISocial
{
    bool IsInitialised { get; }

    /// <param name="completed">Called on the main thread, whether it worked or not.</param>
    /// <param name="gameShown">Told false when a screen of the service hides the game, and true when the game is back.</param>
    void Initialise(Action completed, Action<bool> gameShown);

    void ActivateApp();
}

/// <summary>Notes its calls among the analytics events. It has no screens, so it never hides the game.</summary>
public sealed class LocalSocial : ISocial
{
    public bool IsInitialised { get; private set; }

    public void Initialise(Action completed, Action<bool> gameShown) => Background.Post(() =>
    {
        IsInitialised = true;
        completed();
    });

    public void ActivateApp() => LocalAnalytics.Record("social.activate_app");
}
