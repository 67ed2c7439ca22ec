/*
 * Checks that assemblies can be loaded from bytes at run time and that metadata images are
 * validated. The first test sends a real assembly through a bundle and opens a scene that names
 * one of its classes, over two app runs. The others feed in small images built by MakeImage, whole
 * or cut short.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tazu.Bundles.Tests;

public class HotUpdateRuntimeTests
{
    [Fact]
    public void Scenes_use_the_classes_of_an_assembly_from_a_bundle_in_each_run()
    {
        using var app = new TestApp();
        TestBundles content = new TestBundles(app)
            .Write("game.bytes", File.ReadAllBytes(typeof(Note).Assembly.Location), Device.CodePackage)
            .Write("A.scene", $$"""{ "objects": [{ "name": "N", "components": [{ "class": "{{typeof(Note)}}" }] }] }""")
            .PackIntoApp();
        // Seeded with the test's own assembly and null, so Add fails if a load gives nothing, the
        // assembly already in the process, or the one from the previous run.
        HashSet<Assembly?> loaded = [typeof(Note).Assembly, null];

        for (int run = 0; run < 2; run++)
        {
            content.Initialize();
            var image = (TextAsset)BundleManager.Load("game.bytes", Device.CodePackage)!;
            Assert.True(loaded.Add(HotUpdateRuntime.LoadAssembly(image.Bytes)));
            Assert.True(BundleManager.LoadSceneBundle("A.scene") && Scenes.Load("A"));
            app.Restart();
        }

        Assert.Equal(["Loaded from bytes: True", "Loaded from bytes: True"], app.Log.Infos);
    }

    /// <summary>
    /// Of four loads, the empty image, the one cut to 300 bytes and the repeated name each log an
    /// error, which makes three.
    /// </summary>
    [Fact]
    public void A_bad_image_or_a_second_of_one_name_yields_no_assembly()
    {
        using var app = new TestApp();

        Assert.Null(HotUpdateRuntime.LoadAssembly([]));
        Assert.Null(HotUpdateRuntime.LoadAssembly(MakeImage("game")[..300]));
        Assert.NotNull(HotUpdateRuntime.LoadAssembly(MakeImage("game")));
        Assert.Null(HotUpdateRuntime.LoadAssembly(MakeImage("game")));
        Assert.Equal(3, app.Log.Errors.Count);
    }

    /// <summary>
    /// The length cuts the image: int.MaxValue keeps it whole, while 700 and 0 leave a broken or
    /// empty one.
    /// </summary>
    [Theory]
    [InlineData("System.Linq", int.MaxValue, MetadataResult.Success)]
    [InlineData("Tazu.Engine", int.MaxValue, MetadataResult.Success)]
    [InlineData("Stranger", int.MaxValue, MetadataResult.NoSuchAssembly)]
    [InlineData("Tazu.Engine", 700, MetadataResult.BadImage)]
    [InlineData("Tazu.Engine", 0, MetadataResult.BadImage)]
    public void Metadata_is_checked_and_answered_for(string name, int length, MetadataResult expected) =>
        Assert.Equal(expected, HotUpdateRuntime.LoadMetadata([.. MakeImage(name).Take(length)]));

    /// <summary>
    /// Builds an assembly with an empty module in memory, so a test can choose any name without a
    /// file on disk.
    /// </summary>
    private static byte[] MakeImage(string name)
    {
        var builder = new PersistedAssemblyBuilder(new AssemblyName(name), typeof(object).Assembly);
        builder.DefineDynamicModule(name);
        using var image = new MemoryStream();
        builder.Save(image);
        return image.ToArray();
    }
}
