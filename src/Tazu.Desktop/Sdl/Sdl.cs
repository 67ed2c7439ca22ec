using System.Runtime.CompilerServices;
using SDL;
using Tazu.Engine;

namespace Tazu.Desktop;

/// <summary>The one place where the results of SDL are checked.</summary>
internal static unsafe class Sdl
{
    /// <summary>Throws an <see cref="SdlException"/> if a call failed.</summary>
    public static void Check(bool succeeded, [CallerArgumentExpression(nameof(succeeded))] string call = "")
    {
        if (!succeeded)
            throw new SdlException(Describe(call));
    }

    /// <summary>Passes on what a call made, and throws an <see cref="SdlException"/> if it made nothing.</summary>
    public static T* Check<T>(T* result, [CallerArgumentExpression(nameof(result))] string call = "")
        where T : unmanaged
    {
        Check(result != null, call);
        return result;
    }

    /// <summary>Writes a warning if a call failed that the app can do without.</summary>
    public static void WarnIfFailed(bool succeeded, [CallerArgumentExpression(nameof(succeeded))] string call = "")
    {
        if (!succeeded)
            Log.Warning(Describe(call));
    }

    private static string Describe(string call) => $"{call.Split('(')[0]} failed: {SDL3.SDL_GetError()}";
}
