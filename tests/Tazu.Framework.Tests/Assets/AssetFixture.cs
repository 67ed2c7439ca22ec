namespace Tazu.Framework.Tests.Assets;

/// <summary>The framework over a small package that is really packed.</summary>
internal static class AssetFixture
{
    public const string Note = "note.txt";
    public const string Other = "other.txt";
    public const string Crate = "Crate.template";

    public static LoaderCtrl Loader => BaseEntity.LoaderCtrl;

    /// <summary>Packs the content and starts the loader. Until the package is initialised, every load faults.</summary>
    public static TestBundles WithPackedAssets(this TestApp app, Action<TestBundles>? addMore = null)
    {
        TestBundles bundles = new TestBundles(app)
            .Write(Note, "note")
            .Write(Other, "other")
            .Write(Crate, """{ "name": "Crate", "transform": { "localPosition": [9, 9, 9] } }""");
        addMore?.Invoke(bundles);
        bundles.PackIntoApp();
        app.WithFramework();
        ClassCatalog.Add(typeof(BaseEntity).Assembly);
        Loader.InitCtrl();
        return bundles;
    }

    public static TestApp WithAssets(this TestApp app, Action<TestBundles>? addMore = null)
    {
        app.WithPackedAssets(addMore).Initialize();
        return app;
    }

    /// <summary>Runs the next auto-release sweep, and the frame in which its references go back.</summary>
    public static void Sweep(this TestApp app) => app.StepSeconds(LoaderCtrl.AUTO_RELEASE_CHECK_TIME + 0.1f);

    /// <summary>Gives the result of a task that must have finished inside its call.</summary>
    public static T AtOnce<T>(this Task<T> task)
    {
        Assert.True(task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Counts the references to a path by giving them all back.</summary>
    public static int UnloadFully(this TestApp app, string path)
    {
        for (int count = 0; ; count++)
        {
            app.Log.Clear();
            Loader.Unload(path);
            if (app.Log.Errors.Count == 0)
                continue;

            Assert.Equal([$"Unload Asset Error :{path},cannot find in dic!"], app.Log.Errors);
            app.Log.Clear();
            return count;
        }
    }
}
