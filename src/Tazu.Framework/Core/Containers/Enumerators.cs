using System.Collections;

namespace Tazu.Framework;

internal static class Enumerators
{
    /// <summary>Resets a struct enumerator in place; a cast to the interface would reset a boxed copy.</summary>
    public static void Reset<T>(ref T enumerator) where T : struct, IEnumerator => enumerator.Reset();
}
