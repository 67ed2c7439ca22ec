/*
 * Covers the lifetime of both singleton bases: MonoSingleton, which lives as a component on a
 * scene object, and Singleton, a plain class. The nested Radio and Bank are minimal subclasses
 * that reveal which hooks run. Their instances are static, so app.Restart is used to show that a
 * new run starts without the old ones.
 */
namespace Tazu.Framework.Tests;

public class SingletonTests
{
    [Fact]
    public void A_released_component_singleton_stays_unavailable_until_the_next_run()
    {
        using var app = new TestApp();
        Radio radio = Radio.Instance!;
        Assert.Same(radio, Radio.Instance);
        Assert.Same(radio.SceneObject, SceneObject.Find("MonoSingletonRoot/Radio"));

        Radio.ReleaseInstance();
        app.Step();

        Assert.Equal(["awake", "dispose"], radio.Notices);
        // Reading Instance after a release gives null instead of creating another component; a
        // restart lifts that.
        Assert.Null(Radio.Instance);
        app.Restart();
        Assert.True(EngineObject.Exists(Radio.Instance));
    }

    [Fact]
    public void The_first_component_is_the_instance_and_the_end_of_any_other_ends_the_class()
    {
        using var app = new TestApp();
        Radio first = new SceneObject("First").AddComponent<Radio>();
        Radio second = new SceneObject("Second").AddComponent<Radio>();
        Assert.Same(first, Radio.Instance);

        // Destroying a component that is not the instance still makes Instance null, although the
        // first one was not destroyed.
        second.SceneObject.DestroyNow();

        Assert.Null(Radio.Instance);
    }

    [Fact]
    public void A_plain_singleton_refuses_a_second_until_it_is_released_or_the_run_ends()
    {
        using var app = new TestApp();
        Bank first = Bank.Instance;

        Assert.Equal(
            $"This {typeof(Bank).FullName} Singleton Instance is not null !!!",
            Assert.Throws<SingletonException>(() => new Bank()).Message);
        // The refused constructor call leaves the existing instance in place.
        Assert.Same(first, Bank.Instance);

        Bank.Release();
        Bank second = Bank.Instance;
        app.Restart();
        Assert.Distinct([first, second, Bank.Instance]);
    }

    private sealed class Radio : MonoSingleton<Radio>
    {
        public List<string> Notices { get; } = [];

        protected override void OnAwake() => Notices.Add("awake");

        protected override void OnDispose() => Notices.Add("dispose");
    }

    private sealed class Bank : Singleton<Bank>
    {
        /// <summary>
        /// Failing here proves that neither creating nor releasing a Bank calls Init.
        /// </summary>
        public override void Init() => Assert.Fail("The framework must not call this.");
    }
}
