namespace Quillbex.Lab;

/// <summary>The world that a simulated game wakes up in.</summary>
internal sealed record Setup
{
    /// <summary>With none, the game gets an empty folder that goes when it ends.</summary>
    public string? DataDir { get; init; }

    public DateTime Now { get; init; } = new(2026, 3, 5, 10, 0, 0);
    public Viewport Window { get; init; } = new(Screen.DesignWidth, Screen.DesignHeight);
    public bool IsDev { get; init; }

    /// <summary>Turn this off to let frames go by while background work is still under way, as they do in the window.</summary>
    public bool IsRepeatable { get; init; } = true;

    /// <summary>The text of the data folder's settings.json.</summary>
    public string? Settings { get; init; }

    /// <summary>The text of the data folder's remote-config.json.</summary>
    public string? RemoteConfig { get; init; }
}

/// <summary>An empty folder that is deleted on disposal.</summary>
internal sealed class TempFolder(string? parent = null) : IDisposable
{
    const string MemoryDisk = "/dev/shm";

    public string Path { get; } = (parent is null
        ? Directory.CreateTempSubdirectory("quillbex-")
        : Directory.CreateDirectory(System.IO.Path.Combine(parent, $"quillbex-{Guid.NewGuid():N}"))).FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>On a disk that is never waited for, where the system has one.</summary>
    public static TempFolder InMemory() => new(Directory.Exists(MemoryDisk) ? MemoryDisk : null);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
