namespace Quillbex.Platform;

public enum AdQualityError { InvalidAppKey, AlreadyInitialised }

/// <summary>Hears, on another thread, how the start of the ad-quality service went.</summary>
public interface IAdQualityListener
{
    void InitSucceeded();

    void InitFailed(AdQualityError error, string message);
}

/// <summary>A service that watches over the ads that a user is shown.</summary>
public interface IAdQuality
{
    string UserId { get; set; }

    /// <summary>The service logs its lines of that level and graver.</summary>
    void Initialise(string appKey, IAdQualityListener listener, LogLevel logLevel);
}

/// <summary>The game's own ads need no watching, so this only starts, and keeps the user's id to itself.</summary>
public sealed class LocalAdQuality : IAdQuality
{
    bool _isInitialised;

    public string UserId { get; set; } = "";

    public void Initialise(string appKey, IAdQualityListener listener, LogLevel logLevel)
    {
        if (_isInitialised)
        {
            Background.RunInTurn(() => listener.InitFailed(AdQualityError.AlreadyInitialised, "It is running already."));
        }
        else if (appKey == "")
        {
            Background.RunInTurn(() => listener.InitFailed(AdQualityError.InvalidAppKey, "The app key is empty."));
        }
        else
        {
            _isInitialised = true;
            if (logLevel == LogLevel.Info)
                Log.Info("[AdQuality]: Started; nothing is reported to anyone.");
            Background.RunInTurn(listener.InitSucceeded);
        }
    }
}
