namespace Quillbex.Platform;

/// <summary>The files shipped beside the program, by their path below <c>assets/</c>.</summary>
public static class AssetFiles
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));
}
