using System.Diagnostics.CodeAnalysis;

namespace Quillbex.Foundation;

/// <summary>Makes objects of registered classes by number.</summary>
public static class Factory<T>
{
    static readonly Dictionary<int, Func<object?[], object?>> _dict = [];

    // The annotation keeps the constructors of each registered class in a trimmed build.
    public static void Register<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] U>(int id) where U : T
    {
        if (typeof(U).IsAbstract)
            throw new ArgumentException("...");
        _dict.Add(id, static args => Activator.CreateInstance(typeof(U), args));
    }

    /// <summary>A new object of the class with that id, made by the constructor that takes these arguments.</summary>
    public static T Create(int id, params object?[] args) => _dict.TryGetValue(id, out var create)
        ? (T)create(args)!
        : throw new ArgumentException($"No type registered for this id: {id}");
}
