using System.Reflection;

namespace Tazu.Engine;

/// <summary>The assemblies whose classes templates, scenes and data assets may name during this run.</summary>
public static class ClassCatalog
{
    /// <summary>Adds an assembly. A class is named in full; the engine's own go without their namespace.</summary>
    public static void Add(Assembly assembly) => Host.Current.Assemblies.Add(assembly);

    /// <summary>The class of that name if it is a <paramref name="baseClass"/> that can be made; else null.</summary>
    internal static Type? Find(string name, Type baseClass)
    {
        // Type-name syntax can name other assemblies and type arguments, which a file must not choose.
        if (name.Length == 0 || !name.All(c => char.IsLetterOrDigit(c) || c is '_' or '.' or '+'))
            return null;

        return Host.Current.Assemblies
            .Select(assembly => assembly.GetType(name))
            .Append(typeof(ClassCatalog).Assembly.GetType($"{typeof(ClassCatalog).Namespace}.{name}"))
            .FirstOrDefault(type => type is { IsAbstract: false, ContainsGenericParameters: false }
                && type.IsAssignableTo(baseClass)
                && type.GetConstructor([]) is not null);
    }
}
