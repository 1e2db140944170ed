namespace Brindlecot;

public enum PoolType { Single, Multi }

/// <summary>One of a multi pool's templates, with its chance in a hundred of being picked.</summary>
public readonly record struct MultiPoolTemplate(Template? template, int weight, bool isWeightLocked = false)
{
    internal const int TotalWeight = 100;

    /// <summary>Shares what the locked entries leave over among the others; the first of them get the odd units.</summary>
    internal static void ShareOut(List<MultiPoolTemplate> entries)
    {
        var unlocked = entries.Index().Where(entry => !entry.Item.isWeightLocked).ToList();
        if (unlocked.Count == 0)
            return;
        var left = TotalWeight - entries.Where(entry => entry.isWeightLocked).Sum(entry => entry.weight);
        var (share, odd) = Math.DivRem(left, unlocked.Count);
        foreach (var (index, entry) in unlocked)
            entries[index] = entry with { weight = share + (odd-- > 0 ? 1 : 0) };
    }
}

/// <summary>The description of a new pool.</summary>
public record struct PoolSettings()
{
    public string name = "";
    public PoolType type;
    public Template? singlePoolTemplate;
    public List<MultiPoolTemplate> multiPoolTemplatesList = [];

    /// <summary>How many instances of each template are made at the start.</summary>
    public int size = 10;

    public bool autoSizeIncrement = true;

    /// <summary>With none, the instances lie at the top of the scene.</summary>
    public SceneObject? objectsContainer;

    public PoolSettings(string name, Template? template, int size, bool willGrow, SceneObject? container = null) : this() =>
        (this.name, singlePoolTemplate, this.size, autoSizeIncrement, objectsContainer) = (name, template, size, willGrow, container);

    public PoolSettings(string name, List<MultiPoolTemplate> templates, int size, bool willGrow, SceneObject? container = null)
        : this(name, template: null, size, willGrow, container) => (type, multiPoolTemplatesList) = (PoolType.Multi, templates);

    public PoolSettings(Pool origin) : this() =>
        this = origin.Settings.SetMultiTemplatesList([.. origin.Settings.multiPoolTemplatesList]);

    public readonly PoolSettings SetName(string value) => this with { name = value };
    public readonly PoolSettings SetType(PoolType value) => this with { type = value };
    public readonly PoolSettings SetSingleTemplate(Template? value) => this with { singlePoolTemplate = value };
    public readonly PoolSettings SetMultiTemplatesList(List<MultiPoolTemplate> value) => this with { multiPoolTemplatesList = value };
    public readonly PoolSettings SetSize(int value) => this with { size = value };
    public readonly PoolSettings SetAutoSizeIncrement(bool value) => this with { autoSizeIncrement = value };
    public readonly PoolSettings SetObjectsContainer(SceneObject? value) => this with { objectsContainer = value };

    /// <summary>Everything but the type goes back to its default.</summary>
    public void Reset() => this = new PoolSettings { type = type };

    /// <inheritdoc cref="MultiPoolTemplate.ShareOut"/>
    public readonly void RecalculateWeights() => MultiPoolTemplate.ShareOut(multiPoolTemplatesList);
}
