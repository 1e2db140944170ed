namespace Brindlecot;

// These only carry data for editing tools; the game never reads them.

[AttributeUsage(AttributeTargets.Class)]
public class BaseAttribute(Type targetAttributeType) : Attribute
{
    public virtual Type TargetAttributeType => targetAttributeType;
}

/// <summary>Marks the class that draws properties which carry the given attribute.</summary>
public sealed class NativePropertyDrawerAttribute(Type targetAttributeType) : BaseAttribute(targetAttributeType);

public enum ProgressBarColor { Red, Pink, Orange, Yellow, Green, Blue, Indigo, Violet, White }

[AttributeUsage(AttributeTargets.Field)]
public sealed class ProgressBarAttribute(string name = "", float maxValue = 100, ProgressBarColor color = ProgressBarColor.Blue)
    : Attribute
{
    public string Name => name;
    public float MaxValue => maxValue;
    public ProgressBarColor Color => color;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class BoxGroupAttribute(string name = "") : Attribute
{
    public string Name => name;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class SmartArrayAttribute : Attribute;

public class SavableObject;
