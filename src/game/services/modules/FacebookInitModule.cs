/*
 * Adds a FacebookManager, which activates the app at once if the social service is ready and
 * otherwise initialises it first.
 */
namespace Quillbex.Services;

public sealed class FacebookInitModule : InitModule
{
    public string appID = "";

    public override void CreateComponent(Initialiser initialiser) => initialiser.Object.Add<FacebookManager>().Init();
}

/// <summary>Starts the social service and tells it that the game has been opened.</summary>
public sealed class FacebookManager : Component
{
    public void Init()
    {
        // While the service covers the game, the second callback stops game time by setting the
        // clock's scale to 0, and puts it back to 1 afterwards.
        if (Sdk.Social.IsInitialised)
            Sdk.Social.ActivateApp();
        else
            Sdk.Social.Initialise(OnInitialised, isGameShown => Clock.Scale = isGameShown ? 1 : 0);
    }

    static void OnInitialised()
    {
        if (Sdk.Social.IsInitialised)
            Sdk.Social.ActivateApp();
        else
            Log.Info("Failed to Initialize the Facebook SDK");
    }
}
