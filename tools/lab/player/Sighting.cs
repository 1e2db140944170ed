using System.Collections;
using System.Reflection;

namespace Quillbex.Lab;

/// <summary>An object on the screen, as someone outside the game would describe it.</summary>
internal sealed class Sighting
{
    static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    readonly Survey _survey;
    readonly Placement _placement;

    Sighting(Survey survey, Placement placement) => (_survey, _placement) = (survey, placement);

    public SceneObject Object => _placement.Object;
    public string Path => _survey.PathOf(Object);

    /// <summary>On the game's screen.</summary>
    public Rect Rect => _placement.ScreenRect;

    /// <summary>The part of the screen, or of the window, that the masks above it leave open.</summary>
    public Rect Clip => _placement.Clip;

    /// <summary>How opaque it is drawn, with the groups above it.</summary>
    public float Alpha => _placement.Alpha;

    public string? OwnText => Object.Get<Text>() is { IsLive: true, Value: not "" } text && text.Alpha * _placement.Alpha > 0 ? text.Plain : null;

    /// <summary>What the object and those below it show.</summary>
    public string Text => string.Join(' ', Object.Tree().Select(item => _survey.Seen.GetValueOrDefault(item)?.OwnText).OfType<string>());

    /// <summary>Whether a press at its centre would reach it now.</summary>
    public bool IsPressable => Object.Get<HitArea>() is not null
        && Platform.Pointer.HitAt(Rect.Center) is ({ InvitesPress: true } area, true) && area.Object == Object;

    public static List<Sighting> All()
    {
        var survey = new Survey();
        foreach (var placement in Stage.Placements)
        {
            var rect = placement.ScreenRect;
            var isOnScreen = rect.IsEmpty ? rect.Touches(placement.Clip) : !rect.Intersect(placement.Clip).IsEmpty;
            if (placement.Object.Parent is not null && isOnScreen)
                survey.Seen[placement.Object] = new Sighting(survey, placement);
        }
        return [.. survey.Seen.Values];
    }

    /// <summary>Whether the path ends in the target, or the object itself, or as a control, shows it.</summary>
    public bool Is(string target) => OwnText == target || $"/{Path}".EndsWith($"/{target}", StringComparison.Ordinal)
        || (Object.Get<HitArea>() is not null && Text == target);

    static FieldInfo[] FieldsOf(Type? type)
    {
        if (type is null || type.Assembly == typeof(Component).Assembly)
            return [];
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return FieldsByType.GetValueOrDefault(type) ?? (FieldsByType[type] = [.. type.GetFields(Own), .. FieldsOf(type.BaseType)]);
    }

    /// <summary>One look at the screen. An object with no name of its own goes by that of the field that holds it.</summary>
    sealed class Survey
    {
        readonly Dictionary<SceneObject, string> _paths = [];
        Dictionary<SceneObject, (string Name, bool IsControl)>? _fieldNames;

        public Dictionary<SceneObject, Sighting> Seen { get; } = [];

        public string PathOf(SceneObject item)
        {
            if (_paths.TryGetValue(item, out var path))
                return path;
            _fieldNames ??= FindFieldNames();
            var name = !item.HasOwnName && _fieldNames.TryGetValue(item, out var field) ? field.Name : item.Name;
            return _paths[item] = item.Parent?.Parent is null ? name : $"{PathOf(item.Parent)}/{name}";
        }

        static Dictionary<SceneObject, (string, bool)> FindFieldNames()
        {
            var names = new Dictionary<SceneObject, (string Name, bool IsControl)>();
            foreach (var holder in Scenes.FindAll<Component>())
            {
                foreach (var field in FieldsOf(holder.GetType()))
                {
                    var name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
                    var value = field.GetValue(holder);
                    foreach (var (index, held) in (value is IList list ? list.Cast<object?>() : [value]).Index())
                    {
                        // A field that holds a control says more than one that holds its picture.
                        if (held is ISceneItem item && (item.Object != holder.Object || item is HitArea)
                            && (!names.TryGetValue(item.Object, out var earlier) || (item is HitArea && !earlier.IsControl)))
                            names[item.Object] = (value is IList ? $"{name}[{index}]" : name, item is HitArea);
                    }
                }
            }
            return names;
        }
    }
}
