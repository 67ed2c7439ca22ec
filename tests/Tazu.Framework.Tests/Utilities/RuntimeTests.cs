/*
 * Tests type lookup across assemblies and waiting on a condition. The lookup tests build small
 * assemblies in memory through LoadAssembly and load them into contexts of their own, where they
 * remain for later tests. The waiting tests step a TestApp by hand, so that the number of times
 * the condition runs can be counted exactly.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Loader;

namespace Tazu.Framework.Tests.Utilities;

public class RuntimeTests
{
    [Fact]
    public void Types_are_found_in_referenced_assemblies_first_and_then_in_loaded_ones()
    {
        using var log = new LogCapture();
        AppDomain domain = AppDomain.CurrentDomain;
        Assembly game = LoadAssembly("Unreferenced", "Only.Here", typeof(object));
        // This class bears the full name of TempFolder. The lookup below must still find the real
        // one, because referenced assemblies are searched before those merely loaded.
        LoadAssembly("Impostor", typeof(TempFolder).FullName!, typeof(object));

        Assert.Same(game, domain.FindTypeInDomain("Only.Here")?.Assembly);
        Assert.Same(typeof(TempFolder), domain.FindTypeInDomain(typeof(TempFolder).FullName));
        // A name in the wrong case, an empty one and a malformed one all answer null, without an
        // exception.
        Assert.All(["only.here", "", "a,b["], name => Assert.Null(domain.FindTypeInDomain(name)));
        Assert.DoesNotContain(game, domain.GetReferanceAssemblies());
        Assert.Distinct(domain.GetReferanceAssemblies());
    }

    [Fact]
    public void A_reference_is_a_warning_until_its_referrer_can_load_it()
    {
        using var log = new LogCapture();
        Assembly library = LoadAssembly("OutOfReach", "Parent", typeof(object));
        // Deriving Child from Parent is what puts a reference to OutOfReach into this assembly.
        // Its own load context cannot resolve that name, since the library sits in another.
        Assembly orphan = LoadAssembly("Orphan", "Child", library.GetType("Parent")!);

        Assert.DoesNotContain(library, AppDomain.CurrentDomain.GetReferanceAssemblies());
        Assert.Contains(log.Warnings, warning => warning.StartsWith("加载程序集失败OutOfReach, ", StringComparison.Ordinal));

        // This also spares later tests the warning, since the assemblies stay loaded.
        AssemblyLoadContext.GetLoadContext(orphan)!.Resolving += (_, _) => library;
        Assert.Contains(library, AppDomain.CurrentDomain.GetReferanceAssemblies());
    }

    [Fact]
    public void A_wait_tests_at_once_and_then_once_a_frame()
    {
        using var app = new TestApp();
        int tests = 0;

        Assert.True(TaskUtils.WaitUntil(() => true).IsCompletedSuccessfully);
        // The condition runs once inside this call, so two steps bring it to the third test and
        // end the wait.
        Task wait = TaskUtils.WaitUntil(() => ++tests == 3);
        app.Step();
        Assert.Equal((2, false), (tests, wait.IsCompleted));
        app.Step();
        Assert.True(wait.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_failing_condition_is_logged_and_ends_the_wait()
    {
        using var app = new TestApp();
        int tests = 0;

        // The first test happens within the call itself and returns false, so the exception arises
        // in a later frame. The wait must then complete, or Await would not return.
        app.Await(TaskUtils.WaitUntil(() => ++tests > 1 ? throw new InvalidOperationException("broken") : false));

        Assert.Contains("broken", Assert.Single(app.Log.Errors));
    }

    // An assembly of one class, in a context of its own, as downloaded code is.
    private static Assembly LoadAssembly(string name, string className, Type parent)
    {
        var builder = new PersistedAssemblyBuilder(new AssemblyName(name), typeof(object).Assembly);
        builder.DefineDynamicModule(name).DefineType(className, TypeAttributes.Public, parent).CreateType();
        using var image = new MemoryStream();
        builder.Save(image);
        // Saving leaves the stream at its end, and loading reads from the current position.
        image.Position = 0;
        return new AssemblyLoadContext(name).LoadFromStream(image);
    }
}
