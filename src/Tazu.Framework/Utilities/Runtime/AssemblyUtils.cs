using System.Reflection;
using System.Runtime.Loader;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Finds types by name. Nothing is cached, so keep what you have found.</summary>
public static class AssemblyUtils
{
    // Build tooling has no place in a running game.
    private static readonly HashSet<string?> sKipAssemblyName = ["Tazu.Tools"];

    /// <summary>Loads and lists, depth first, what the loaded assemblies reference, directly or not.</summary>
    public static List<Assembly> GetReferanceAssemblies(this AppDomain domain)
    {
        List<Assembly> found = [];
        HashSet<Assembly> seen = [];
        foreach (Assembly assembly in domain.GetAssemblies())
            Visit(assembly);
        return found;

        void Visit(Assembly assembly)
        {
            foreach (AssemblyName name in assembly.GetReferencedAssemblies())
            {
                if (!sKipAssemblyName.Contains(name.Name) && Load(name, assembly) is { } next && seen.Add(next))
                {
                    found.Add(next);
                    Visit(next);
                }
            }
        }
    }

    /// <summary>The type of a full name in the referenced assemblies or else in the loaded ones, or null.</summary>
    public static Type? FindTypeInDomain(this AppDomain domain, string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;

        // Nothing references the game's own assembly, so it is only among the loaded ones.
        return domain.GetReferanceAssemblies()
            .Union(domain.GetAssemblies().Where(assembly => !sKipAssemblyName.Contains(assembly.GetName().Name)))
            .Select(assembly => assembly.GetType(typeName))
            .FirstOrDefault(type => type is not null);
    }

    private static Assembly? Load(AssemblyName name, Assembly referrer)
    {
        try
        {
            // Downloaded code may have a context of its own, and only that one knows its references.
            AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(referrer) ?? AssemblyLoadContext.Default;
            return context.LoadFromAssemblyName(new AssemblyName { Name = name.Name });
        }
        catch (Exception exception)
        {
            Log.Warning($"加载程序集失败{name.Name}, {exception.Message}");
            return null;
        }
    }
}
