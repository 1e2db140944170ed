using System.Text.Json;
using Quillbex.Foundation;
using Quillbex.Puzzle;

namespace Quillbex.Persistence;

/// <summary>Holds the asset of a named content bundle, and remembers the last good one for the next launch.</summary>
public abstract class BundleManager<T> : Component where T : class
{
    string _name = "";
    BundleSlot<T>? _slot;
    (string? Url, int Version)? _waiting;

    public string BundleSavedId => "bundle_save_" + _name;
    public string BundleVersionId => "bundle_version_" + _name;
    public string UrlBackup { get => Slot.UrlBackup; set => Slot.UrlBackup = value; }
    public int BundleVersion { get => Slot.BundleVersion; set => Slot.BundleVersion = value; }

    BundleSlot<T> Slot => _slot ??= new BundleSlot<T>(BundleSavedId, BundleVersionId, Read);

    public virtual void Init() { }

    public void Init(string name)
    {
        if (name != _name)
            (_name, _slot) = (name, null);
        CheckDataBackup(null);
        if (_waiting is var (url, version))
            DownloadData(url, version);
    }

    /// <summary>Null while there is none, and the shipped data is to be used.</summary>
    public T? GetData() => _name == "" ? null : Slot.Asset;

    /// <summary>Loads the remembered bundle, if there is one, and then calls back however that went.</summary>
    public void CheckDataBackup(Action? onComplete) => Slot.CheckDataBackup(onComplete);

    /// <inheritdoc cref="BundleSlot{T}.Download"/>
    public void DownloadData(string? url, int version)
    {
        // The remote configuration often arrives before the name does, and without it the bundle could not be remembered.
        _waiting = _name == "" ? (url, version) : null;
        if (_waiting is null)
            Slot.Download(url, version);
    }

    /// <summary>Makes the asset from its JSON text, away from the main thread.</summary>
    /// <exception cref="InvalidDataException">The asset is not fit for use.</exception>
    protected abstract T Read(string text);
}

/// <summary>Replacement level tables. The bundle's first asset holds the three tables under their file names.</summary>
public sealed class LevelConfigBundle : BundleManager<LevelConfigSystem>
{
    public const string BundleName = "level_system";

    static LevelConfigBundle? _instance;

    public static LevelConfigBundle Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = Scenes.Find<LevelConfigBundle>() ?? new LevelConfigBundle().Under(Scenes.Persistent);
                _instance.Object.KeepAcrossScenes();
            }
            return _instance;
        }
    }

    protected override LevelConfigSystem Read(string text)
    {
        var tables = JsonMembers.Parse(text);
        var levels =
            LevelConfigSystem.Read(file => tables.GetValueOrDefault(file) ?? throw new InvalidDataException($"It lacks {file}."));
        levels.Validate();
        return levels;
    }
}

/// <summary>Replacement journeys.</summary>
public sealed class JourneyBundleManager : SingletonPersistentAutoCreate<JourneyBundleManager>
{
    readonly BundleSlot<JourneyAssetData> _slot = new("level_bundle_url", "level_bundle_version", text =>
        JsonSerializer.Deserialize(text, RuleJson.Default.JourneyAssetData) is { dataJourneys: not null } journeys
            ? journeys
            : throw new InvalidDataException("It holds no journeys."));

    public string UrlBackup { get => _slot.UrlBackup; set => _slot.UrlBackup = value; }
    public int BundleVersion { get => _slot.BundleVersion; set => _slot.BundleVersion = value; }

    public JourneyAssetData? GetJourneyManual() => _slot.Asset;

    /// <inheritdoc cref="BundleManager{T}.CheckDataBackup"/>
    public void CheckDataBackup(Action? onComplete) => _slot.CheckDataBackup(onComplete);

    /// <inheritdoc cref="BundleSlot{T}.Download"/>
    public void CheckDownloadBundle(string? url, int version) => _slot.Download(url, version);
}
