using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tazu.Desktop;

/// <summary>Without a sound card, ALSA prints a screenful of its own. Our one warning says all that matters.</summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        // Never freed, since the handler would be forgotten with the library.
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    // In C the caller clears the arguments away, so a handler that reads none need declare none.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
