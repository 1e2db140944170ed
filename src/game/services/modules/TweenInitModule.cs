using Quillbex.UI;

namespace Quillbex.Services;

/// <summary>Starts the framework's tween engine.</summary>
public sealed class TweenInitModule : InitModule
{
    public int frameCapacity = 300, fixedStepCapacity = 30, lateFrameCapacity;
    public bool enableSystemLogs;

    public override void CreateComponent(Initialiser initialiser) => CreateOn(initialiser.Object);

    /// <summary>Also for a scene that opens without the splash, and so without the services.</summary>
    public void CreateOn(SceneObject host)
    {
        host.Add<Tween>();
        Tween.Init(frameCapacity, fixedStepCapacity, lateFrameCapacity, enableSystemLogs);
    }
}
