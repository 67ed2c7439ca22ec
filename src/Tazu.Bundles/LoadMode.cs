namespace Tazu.Bundles;

/// <summary>Where assets come from; the setting "Bundles:LoadMode".</summary>
public enum LoadMode
{
    /// <summary>Loose files, which need neither packing nor initialisation.</summary>
    Develop = 0,

    /// <summary>Only the bundles that are packaged with the app.</summary>
    Local = 1,

    /// <summary>The downloaded version, unless the packaged one is newer.</summary>
    Build = 2,
}
