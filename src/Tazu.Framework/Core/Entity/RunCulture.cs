using System.Globalization;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>Fixes the culture of all threads until the run ends.</summary>
internal static class RunCulture
{
    public static void Set(string name)
    {
        CultureInfo? outerDefault = CultureInfo.DefaultThreadCurrentCulture;
        CultureInfo outerCurrent = CultureInfo.CurrentCulture;
        if (outerDefault?.Name != name || outerCurrent.Name != name)
            Application.Ended += Restore;

        // The default alone would not reach a main thread that has been given a culture of its own.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo(name);

        void Restore()
        {
            Application.Ended -= Restore;
            CultureInfo.DefaultThreadCurrentCulture = outerDefault;
            CultureInfo.CurrentCulture = outerCurrent;
        }
    }
}
