using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.Loader;
using Tazu.Engine;

namespace Tazu.Bundles;

/// <summary>Loads code that arrives as bytes. It trusts them: take them from a bundle, which is verified.</summary>
public static class HotUpdateRuntime
{
    // One for each run, as a context takes a name only once. What it lacks, it takes from the app.
    private static AssemblyLoadContext? s_context;

    static HotUpdateRuntime() => Application.Ended += () => s_context = null;

    /// <summary>Loads an assembly, whose classes scenes and templates can name from then on.</summary>
    /// <returns>Null, with an error entry, for a bad image or for a second assembly of one name in a run.</returns>
    public static Assembly? LoadAssembly(byte[] image)
    {
        try
        {
            s_context ??= new AssemblyLoadContext("Downloaded code");
            using var stream = new MemoryStream(image, writable: false);
            Assembly assembly = s_context.LoadFromStream(stream);
            ClassCatalog.Add(assembly);
            return assembly;
        }
        catch (Exception exception) when (exception is BadImageFormatException or FileLoadException)
        {
            Log.Error($"Cannot load an assembly: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Takes the supplementary metadata of one of the app's own assemblies. This runtime has all metadata already, so
    /// the image is only checked.
    /// </summary>
    public static MetadataResult LoadMetadata(byte[] image)
    {
        if (ReadAssemblyName(image) is not { Length: > 0 } name)
            return MetadataResult.BadImage;

        try
        {
            AssemblyLoadContext.Default.LoadFromAssemblyName(new AssemblyName { Name = name });
            return MetadataResult.Success;
        }
        catch (Exception exception) when (exception is FileNotFoundException or FileLoadException)
        {
            return MetadataResult.NoSuchAssembly;
        }
    }

    private static string? ReadAssemblyName(byte[] image)
    {
        try
        {
            using var reader = new PEReader(new MemoryStream(image, writable: false));
            return reader.HasMetadata && reader.GetMetadataReader() is { IsAssembly: true } metadata
                ? metadata.GetString(metadata.GetAssemblyDefinition().Name)
                : null;
        }
        catch (Exception exception) when (exception is BadImageFormatException or OverflowException)
        {
            return null;
        }
    }
}
