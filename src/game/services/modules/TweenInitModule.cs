using Quillbex.UI;

namespace Quillbex.Services;

/// <summary>Starts the framework's tween engine.</summary>
public sealed class TweenInitModule : InitModule
{
    public int frameCapacity = 300, fixedStepCapacity = 30, lateFrameCapacity;
    public bool enableSystemLogs;

    public override void CreateComponent(Initialiser initialiser)
    {
        initialiser.Object.Add<Tween>();
        Tween.Init(frameCapacity, fixedStepCapacity, lateFrameCapacity, enableSystemLogs);
    }
}
