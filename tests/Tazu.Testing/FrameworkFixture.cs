using Tazu.Engine;
using Tazu.Framework;

namespace Tazu.Testing;

/// <summary>Brings the framework up in a <see cref="TestApp"/>.</summary>
public static class FrameworkFixture
{
    /// <summary>
    /// Creates the entity with all its controllers and initialises the time rates; every other
    /// <see cref="BaseCtrl.InitCtrl"/> is the test's to call. The log is then emptied, unless it holds an error.
    /// Call it again after a restart.
    /// </summary>
    public static TestApp WithFramework(this TestApp app)
    {
        ClassCatalog.Add(typeof(BaseEntity).Assembly);
        new SceneObject(nameof(BaseEntity)).AddComponent<BaseEntity>();
        BaseEntity.TimeRateCtrl.InitCtrl();
        if (app.Log.Errors.Count == 0)
            app.Log.Clear();
        return app;
    }
}
