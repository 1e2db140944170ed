using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Quillbex.Foundation;

public static partial class ParnUtils
{
    const DynamicallyAccessedMemberTypes Catalogue =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicNestedTypes;

    /// <summary>A place in a tree of up to four levels, one byte to a level.</summary>
    public readonly record struct ID(uint mID)
    {
        const int BitsPerLevel = 8;

        public static readonly ID none = default;

        public ID super => new(mID >> BitsPerLevel);

        public ID this[int child] => new((uint)child | mID << BitsPerLevel);

        public static implicit operator ID(int id) =>
            id != 0 ? new ID((uint)id) : throw new InvalidCastException("top level id cannot be 0");

        /// <summary>Whether that is an ancestor of this one.</summary>
        public bool isa(ID parent) => this != none && (parent == super || super.isa(parent));

        public override string ToString() => $"{mID}";
    }

    /// <inheritdoc cref="ToString(ID, Type)"/>
    public static string? ToString<[DynamicallyAccessedMembers(Catalogue)] T>(ID id) => ToString(id, typeof(T));

    /// <summary>The full name of the constant with that value, in the type or in one nested in it.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Nested types that are kept are kept with all their members.")]
    public static string? ToString(ID id, [DynamicallyAccessedMembers(Catalogue)] Type type)
    {
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy))
        {
            if (field.FieldType == typeof(ID) && id.Equals(field.GetValue(null)))
                return $"{type.FullName!.Replace('+', '.')}.{field.Name}";
        }
        foreach (var nested in type.GetNestedTypes())
        {
            if (ToString(id, nested) is { } name)
                return name;
        }
        return null;
    }
}
