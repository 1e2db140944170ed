/*
 * Stands between a simulated game and the machine: it supplies the data folder and the time, and
 * records copied text and opened addresses instead of acting on them. The constructor writes the
 * given settings texts into the folder, so they are there before a game can read them.
 */
using System.Text;

namespace Quillbex.Lab;

/// <summary>A world with no window, whose clock moves only when told to.</summary>
internal sealed class SimulatedHost : TimeProvider, IHost, IDisposable
{
    readonly Setup _setup;
    readonly TempFolder? _temporary;
    DateTimeOffset _now;
    int _wakes;

    public SimulatedHost(Setup setup)
    {
        _setup = setup;
        Data = new DataFolder(setup.DataDir ?? (_temporary = new TempFolder()).Path);
        SetClock(setup.Now);
        Provide("settings.json", setup.Settings);
        Provide("remote-config.json", setup.RemoteConfig);
    }

    public DataFolder Data { get; }
    public TimeProvider Time => this;
    public bool IsDev => _setup.IsDev;
    public bool IsRepeatable => _setup.IsRepeatable;
    public List<string> Opened { get; } = [];
    public string Clipboard { get; private set; } = "";

    /// <summary>How often work from another thread has asked for a frame.</summary>
    public int Wakes => Volatile.Read(ref _wakes);

    /// <summary>
    /// Reads the time in the machine's zone and stores it as UTC: at an offset of +2, 10:00 becomes
    /// 08:00. The kind is dropped because DateTimeOffset throws when a UTC time comes with another
    /// offset.
    /// </summary>
    public void SetClock(DateTime local) =>
        _now = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), LocalTimeZone.GetUtcOffset(local)).ToUniversalTime();

    public void Advance(TimeSpan span) => _now += span;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Open(Uri address) => Opened.Add(address.OriginalString);

    public void Copy(string text) => Clipboard = text;

    public void Wake() => Interlocked.Increment(ref _wakes);

    public void Dispose()
    {
        // The folder is let go before it is deleted; one named by the setup stays.
        Data.Dispose();
        _temporary?.Dispose();
    }

    void Provide(string file, string? text)
    {
        if (text is not null)
            RegularFile.Write(Path.Combine(Data.Path, file), Encoding.UTF8.GetBytes(text));
    }
}
