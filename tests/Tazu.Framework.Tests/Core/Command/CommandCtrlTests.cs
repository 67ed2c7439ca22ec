using System.Reflection;
using System.Runtime.Loader;

namespace Tazu.Framework.Tests;

public class CommandCtrlTests
{
    private const string Ping = "CommandCtrlTests.Ping";
    private const string Pong = "CommandCtrlTests.Pong";

    private static readonly Assembly Own = typeof(CommandCtrlTests).Assembly;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Commands_run_in_declaration_order_past_a_failing_one(bool loadedAtRunTime)
    {
        using var app = new TestApp().WithFramework();
        using FileStream image = File.OpenRead(Own.Location);
        BaseEntity.CommandCtrl.BindCommandInAssembly(
            loadedAtRunTime ? new AssemblyLoadContext("game").LoadFromStream(image) : Own);
        Assert.Equal([$"BindCommandInAssembly：{Own.FullName}"], app.Log.Infos);

        Assert.Equal(["Zulu 1", "Alpha 1"], Raise(Ping));
        Assert.Equal(["Zulu 2"], Raise(Pong));
        Assert.Contains("[ERROR]</color>: System.IO.IOException: boom", Assert.Single(app.Log.Errors));
    }

    [Fact]
    public void Binding_twice_adds_nothing_and_clearing_makes_way_for_new_objects()
    {
        using var app = new TestApp().WithFramework();
        BaseEntity.CommandCtrl.BindCommandInAssembly(Own);
        BaseEntity.CommandCtrl.BindCommandInAssembly(Own);

        Assert.Contains($"Error:Command [Zulu] has bind event [{Pong}]!!", app.Log.Errors);
        Assert.Equal(["Zulu 1"], Raise(Pong));
        BaseEntity.CommandCtrl.Clear();
        Assert.Empty(Raise(Pong));
        BaseEntity.CommandCtrl.BindCommandInAssembly(Own);
        Assert.Equal(["Zulu 1"], Raise(Pong));
    }

    private static List<string> Raise(string name)
    {
        List<string> runs = [];
        BaseEntity.EventCtrl.TriggerEvent(EventArgsPool<List<string>>.Args(name, runs));
        return runs;
    }

    [EventCommand(Ping)]
    private abstract class CountingCommand : BaseCommand
    {
        private int _runs;

        protected override void Run(BaseEventArgs args) =>
            ((EventArgsOne<List<string>>)args).param1.Add($"{GetType().Name} {++_runs}");
    }

    [EventCommand(Pong)]
    private sealed class Zulu : CountingCommand;

    [EventCommand(Ping)]
    private sealed class Failing : BaseCommand
    {
        protected override void Run(BaseEventArgs args) => throw new IOException("boom");
    }

    private sealed class Alpha : CountingCommand;
}
