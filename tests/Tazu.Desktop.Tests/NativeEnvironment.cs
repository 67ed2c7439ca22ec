using SDL;

namespace Tazu.Desktop.Tests;

/// <summary>Changes the environment as native code sees it, and puts it back on disposal.</summary>
internal sealed class NativeEnvironment : IDisposable
{
    private readonly HashSet<string> _names = [];

    public void Set(string name, string? value)
    {
        _names.Add(name);
        Assert.Equal(0, value is null ? SDL3.SDL_unsetenv_unsafe(name) : SDL3.SDL_setenv_unsafe(name, value, 1));
    }

    // .NET reads from its own copy, which still holds what the process began with.
    public void Dispose()
    {
        foreach (string name in _names.ToArray())
            Set(name, Environment.GetEnvironmentVariable(name));
    }
}
