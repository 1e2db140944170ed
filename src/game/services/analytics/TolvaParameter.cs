/*
 * Carries a named value until its event is sent. The type of the argument picks the constructor,
 * which records the kind in _type; ToParameter and ToLog go by that kind to read the matching
 * field.
 */
namespace Quillbex.Services;

/// <summary>One typed value of an analytics event. Only the field of its kind means anything.</summary>
public sealed class TolvaParameter
{
    public enum ParamType { None = -1, Int, String, Float, Double }

    internal ParamType _type;

    public TolvaParameter(string name, int value) => (_type, Name, IntParam) = (ParamType.Int, name, value);

    /// <summary>
    /// Null is stored as an empty string, so StrParam is never null.
    /// </summary>
    public TolvaParameter(string name, string? value) => (_type, Name, StrParam) = (ParamType.String, name, value ?? "");

    public TolvaParameter(string name, float value) => (_type, Name, FloatParam) = (ParamType.Float, name, value);

    public TolvaParameter(string name, double value) => (_type, Name, DoubleParam) = (ParamType.Double, name, value);

    public string Name { get; }
    public int IntParam { get; }
    public string StrParam { get; } = "";
    public float FloatParam { get; }
    public double DoubleParam { get; }

    /// <summary>
    /// No constructor sets None; a parameter given that kind through _type goes out with empty
    /// text.
    /// </summary>
    public EventParameter ToParameter() => _type switch
    {
        ParamType.Int => new(Name, IntParam),
        ParamType.String => new(Name, StrParam),
        ParamType.Float => new(Name, FloatParam),
        ParamType.Double => new(Name, DoubleParam),
        _ => new(Name, ""),
    };

    /// <summary>
    /// A float is printed from its own field, so 0.1 reads as 0.1 even if the parameter holds it as
    /// a double.
    /// </summary>
    public string ToLog() => _type switch
    {
        ParamType.None => $"{Name}=None",
        ParamType.Float => $"{Name}={FloatParam}",
        _ => $"{Name}={ToParameter().Value}",
    };
}
