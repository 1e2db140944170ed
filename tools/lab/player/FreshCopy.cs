/*
 * Run carries a delegate, with the objects it reaches, into a new load context and calls it there.
 * One Carrier rebuilds objects on the way in, and a second, seeded with the same pairs reversed,
 * writes the closures' fields back. Load and Twin both ask IsOurs which assemblies are doubled, so
 * the two agree on what is copied and what is shared.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Quillbex.Lab;

/// <summary>
/// Runs code in a copy of the game that nothing has touched yet: the game's assemblies, and the caller's, are loaded anew with
/// statics of their own. Variables that the code captures are copied in, and copied back afterwards.
/// </summary>
internal sealed class FreshCopy() : AssemblyLoadContext("Quillbex")
{
    /// <summary>
    /// DeclaredOnly because CopyFields climbs the base types itself; private fields of a base type
    /// are not listed on the derived one.
    /// </summary>
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static void Run(Action code)
    {
        var inwards = new Carrier(new FreshCopy());
        ((Action)inwards.Carry(code)!)();

        // The way back leads to the context this very class was loaded in, which need not be the
        // default one.
        var outwards = new Carrier(GetLoadContext(typeof(FreshCopy).Assembly)!);
        var closures = inwards.Copies.Where(pair => pair.Key.GetType().IsDefined(typeof(CompilerGeneratedAttribute))).ToList();
        // With the pairs reversed, an object that was carried in leads back to its original
        // instead of a second copy. Only closures have their fields written back; new objects
        // found in those fields are rebuilt outside.
        foreach (var (outer, inner) in inwards.Copies)
            outwards.Copies[inner] = outer;
        foreach (var (outer, inner) in closures)
            outwards.CopyFields(inner, outer);
    }

    /// <summary>
    /// Null hands the request on to the default context, which is how the framework stays shared.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    static bool IsOurs(AssemblyName name) => name.Name == "lab" || name.Name!.StartsWith("Quillbex", StringComparison.OrdinalIgnoreCase);

    /// <summary>Rebuilds objects of our own types in another load context. The framework's are shared as they are.</summary>
    sealed class Carrier(AssemblyLoadContext target)
    {
        /// <summary>
        /// Compares by reference, so two equal but separate objects stay separate, and one object
        /// reached by two paths stays one.
        /// </summary>
        public Dictionary<object, object> Copies { get; } = new(ReferenceEqualityComparer.Instance);

        public object? Carry(object? value)
        {
            if (value is null)
                return null;
            if (Copies.TryGetValue(value, out var copy))
                return copy;
            var type = Twin(value.GetType());
            if (value is Delegate code)
                return Delegate.CreateDelegate(type, Carry(code.Target), Twin(code.Method));
            // An unchanged type means nothing of ours is in it, so the object itself is shared. A
            // captured List of strings is therefore filled directly by the code inside, while a
            // List of one of our types is rebuilt.
            if (type == value.GetType())
                return value;
            if (value is Array items)
            {
                var array = Array.CreateInstanceFromArrayType(type, items.Length);
                for (var i = 0; i < items.Length; i++)
                    array.SetValue(Carry(items.GetValue(i)), i);
                return array;
            }
            // No constructor runs. The copy is recorded before its fields are filled, so that two
            // objects that refer to each other end at the lookup above instead of recursing for
            // ever.
            copy = Copies[value] = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, copy);
            return copy;
        }

        public void CopyFields(object from, object to)
        {
            for (var type = from.GetType(); type is not null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(Fields))
                    Twin(type).GetField(field.Name, Fields)!.SetValue(to, Carry(field.GetValue(from)));
            }
        }

        /// <summary>
        /// Arrays and generics are taken apart before the assembly is checked: a List of our type
        /// belongs to the framework, yet its argument needs a twin.
        /// </summary>
        Type Twin(Type type) => type switch
        {
            { IsSZArray: true } => Twin(type.GetElementType()!).MakeArrayType(),
            { IsConstructedGenericType: true } => Twin(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Twin)]),
            _ when IsOurs(type.Assembly.GetName()) => target.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!,
            _ => type,
        };

        /// <summary>
        /// Both contexts load the same assembly file, so the metadata token picks out the same
        /// method, even among overloads that share a name.
        /// </summary>
        MethodInfo Twin(MethodInfo method) =>
            Twin(method.DeclaringType!).GetMethods(Fields | BindingFlags.Static).Single(twin => twin.MetadataToken == method.MetadataToken);
    }
}
