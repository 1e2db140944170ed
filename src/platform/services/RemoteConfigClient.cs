using System.Globalization;

namespace Quillbex.Platform;

public enum FetchStatus { Pending, Success, Failure }

/// <summary>
/// Values by key, fetched as one JSON object from the setting <c>remoteConfigUrl</c>, or with none from <c>remote-config.json</c> in
/// the data folder. Fetched values count once they are activated, and then until the next activation, in whichever launch.
/// </summary>
public sealed class RemoteConfigClient
{
    const string FileName = "remote-config.json", ActiveKey = "remote_config";

    IReadOnlyDictionary<string, string> _defaults = new Dictionary<string, string>();
    OrderedDictionary<string, string> _active = ReadActive();
    OrderedDictionary<string, string>? _fetched;

    public FetchStatus LastFetchStatus { get; private set; }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => _defaults = defaults;

    /// <summary>Always asks anew. The finished task is handed to <paramref name="then"/> on the main thread.</summary>
    public Task Fetch(Action<Task> then)
    {
        var address =
            Settings.Text("remoteConfigUrl", "empty, https, or http on loopback", text => text == "" || Web.IsTrusted(text));
        var (web, file) = (new Web(), Path.Combine(App.DataPath, FileName));
        LastFetchStatus = FetchStatus.Pending;
        return Background.Run(ReadAsync, task =>
        {
            if (task.Exception?.InnerException is { } failure)
            {
                LastFetchStatus = FetchStatus.Failure;
                if (address == "")
                    Log.Error($"[RCfg]: {file} can't be used, so the remote values stay as they were: {failure.Message}");
                else
                    Web.Report("[RCfg]: The remote configuration", failure);
            }
            else
            {
                (LastFetchStatus, _fetched) = (FetchStatus.Success, task.Result);
            }
            then(task);
        });

        async Task<OrderedDictionary<string, string>> ReadAsync()
        {
            if (address != "")
                return JsonMembers.Parse(Web.TextOf(await web.GetAsync(address)));
            return RegularFile.Read(file, Web.LargestDownload) is { } content ? JsonMembers.Parse(Web.TextOf(content)) : [];
        }
    }

    /// <summary>
    /// Replaces the active values by those of the fetched ones that <paramref name="accepts"/> passes, by key and text.
    /// </summary>
    public void Activate(Func<string, string, bool> accepts)
    {
        if (_fetched is null)
            return;
        (_active, _fetched) = (new(_fetched.Where(pair => accepts(pair.Key, pair.Value))), null);
        if (_active.Count == 0)
            Preferences.Delete(ActiveKey);
        else
            Preferences.SetString(ActiveKey, JsonMembers.Print(_active));
    }

    /// <summary>The active value, else the default, else null. A record comes as its JSON text.</summary>
    public string? GetString(string key) => _active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key);

    /// <summary>Null for anything but a whole number.</summary>
    public long? GetLong(string key) =>
        long.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>Null for anything but a word for yes or no.</summary>
    public bool? GetBool(string key) => GetString(key)?.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" => false,
        _ => null,
    };

    static OrderedDictionary<string, string> ReadActive()
    {
        try
        {
            return JsonMembers.Parse(Preferences.GetString(ActiveKey, "{}"));
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"[RCfg]: The values of the last launch are damaged, so the defaults are used: {exception.Message}");
            return [];
        }
    }
}
