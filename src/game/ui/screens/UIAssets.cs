namespace Quillbex.UI;

/// <summary>A template that says which class is at its root, so that nobody has to build it to find out.</summary>
public sealed record ClassTemplate(Type Class, Template Template)
{
    public static ClassTemplate Of<T>(Func<ISceneItem> build) where T : Component => new(typeof(T), new(typeof(T).Name, build));
}

/// <summary>The templates of the panels, by their exact class. The first of a class wins.</summary>
public sealed class UIAssets(ClassTemplate[] _listGameUI) : DataAsset
{
    readonly Dictionary<Type, Template> _uiDict = [];

    public void Init()
    {
        foreach (var (panel, template) in _listGameUI.Where(entry => entry.Class.IsAssignableTo(typeof(GameUI))))
            _uiDict.TryAdd(panel, template);
    }

    public Template? GetUI<T>() where T : GameUI => _uiDict.GetValueOrDefault(typeof(T));
}
