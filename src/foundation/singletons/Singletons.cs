namespace Quillbex.Foundation;

/// <summary>The steps that the component singletons have in common.</summary>
internal static class Singletons
{
    /// <summary>The first T in the loaded scenes, or else a new one on an object of that name.</summary>
    public static T FindOrCreate<T>(string name) where T : Component, new() => Scenes.Find<T>() ?? Create<T>(name);

    public static T Create<T>(string name) where T : Component, new() => new SceneObject().Named(name).Under(Scenes.Active).Add<T>();

    /// <summary>
    /// Destroys the newcomer's object if another holds the place. The newcomer may hold it already: a neighbour that was
    /// created earlier can have asked for it.
    /// </summary>
    public static bool DismissIfSecond(Component newcomer, Component? holder)
    {
        var isSecond = holder.IsAlive() && holder != newcomer;
        if (isSecond)
            newcomer.Destroy();
        return isSecond;
    }
}
