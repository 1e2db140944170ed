namespace Quillbex.DevTools;

/// <summary>Shows the smoothed frame time and frame rate.</summary>
public sealed class FPSDisplay(Text? fpsText) : Component, IFrameHook
{
    const float Smoothing = 0.1f;

    float deltaTime;

    /// <summary>A second line, for whoever has something to watch.</summary>
    public static string MORE_DATA { get; set; } = "";

    void IFrameHook.OnFrame()
    {
        deltaTime = float.Lerp(deltaTime, Clock.UnscaledDelta, Smoothing);
        fpsText?.Value = $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps){(MORE_DATA == "" ? "" : "\n")}{MORE_DATA}";
    }
}
