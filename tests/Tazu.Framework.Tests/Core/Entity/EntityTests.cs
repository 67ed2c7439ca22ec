using System.Globalization;
using System.Reflection;

namespace Tazu.Framework.Tests;

public class EntityTests
{
    [Fact]
    public void Every_controller_gets_a_child_in_table_order_and_its_accessor()
    {
        using var app = new TestApp().WithFramework();
        string[] expected =
        [
            "Audio", "CloudSave", "DataSave", "DateTime", "Event", "Fsm", "Gesture", "Language", "Download", "Loader",
            "Command", "Platform", "GameObjectPool", "Scene", "TestArchive", "Test", "Timer", "TimeRate", "UI",
        ];

        Transform[] children = SceneObject.Find("BaseEntity")!.Transform.Children.ToArray();

        Assert.Equal(expected.Select(name => name + "Ctrl"), children.Select(child => child.Name));
        Assert.Equal(18, Accessors().OfType<BaseCtrl>().Distinct().Count());
        Assert.Same(children[1].GetComponent<CloudSaveCtrl>(), Entity.GetCtrl<CloudSaveCtrl>());
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void A_controller_placed_under_the_entity_is_reused_even_if_inactive()
    {
        using var app = new TestApp();
        var root = new SceneObject("Root");
        var placed = new SceneObject("Placed");
        placed.Transform.SetParent(root.Transform);
        placed.SetActive(false);
        TestCtrl ctrl = placed.AddComponent<TestCtrl>();

        root.AddComponent<BaseEntity>();

        Assert.Same(ctrl, BaseEntity.TestCtrl);
        Assert.Equal(19, root.Transform.ChildCount);
    }

    [Fact]
    public void Misuse_of_the_registry_is_logged_and_changes_nothing()
    {
        using var app = new TestApp().WithFramework();
        var second = new SceneObject("Second");

        second.AddComponent<EntityWithoutTable>();
        Assert.Null(Entity.GetCtrl<BaseCtrl>());
        second.AddComponent<BaseEntity>();

        Assert.Equal(
            [
                "Error :RegisterCtrlTypeInAssembly assembly is null!",
                "Error: Cannot Find base ctrl:Tazu.Framework.BaseCtrl",
                "Error: RegisterCtrlTypeInAssembly Ctrl already exist :AudioCtrl",
            ],
            app.Log.Errors.Take(3));
        Assert.Equal(2 + 19, app.Log.Errors.Count);
        Assert.Equal(0, second.Transform.ChildCount);
    }

    [Fact]
    public void The_culture_the_registry_and_the_accessors_last_for_one_run()
    {
        CultureInfo outer = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var app = new TestApp().WithFramework();
            Assert.Equal("1.5", 1.5.ToString());
            Assert.Equal("en-US", CultureInfo.DefaultThreadCurrentCulture?.Name);

            app.Restart();

            Assert.Equal("1,5", 1.5.ToString());
            Assert.Null(CultureInfo.DefaultThreadCurrentCulture);
            Assert.All(Accessors(), Assert.Null);
            Assert.Null(Entity.GetCtrl<TimerCtrl>());
        }
        finally
        {
            CultureInfo.CurrentCulture = outer;
        }
    }

    private static IEnumerable<object?> Accessors() =>
        typeof(BaseEntity).GetProperties(BindingFlags.Public | BindingFlags.Static).Select(p => p.GetValue(null));

    private sealed class EntityWithoutTable : Entity
    {
        protected override void OnCreated() => RegisterCtrlTypeInAssembly(null);
    }
}
