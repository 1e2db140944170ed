using System.Diagnostics.CodeAnalysis;

namespace Quillbex.Platform;

/// <summary>Something that can be destroyed while others still refer to it.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

/// <summary>A scene, a scene object or a component: anything that has a place in the tree.</summary>
public interface ISceneItem : IMortal
{
    SceneObject Object { get; }
}

public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself while it lives, so that <c>?.</c> and <c>??</c> can be used on it.</summary>
    public static T? IfAlive<T>(this T? thing) where T : class, IMortal => thing.IsAlive() ? thing : null;
}
