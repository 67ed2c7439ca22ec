namespace Tazu.Bundles;

/// <summary>The answer of <see cref="HotUpdateRuntime.LoadMetadata"/>.</summary>
public enum MetadataResult
{
    /// <summary>The image is of an assembly that the app has.</summary>
    Success = 0,

    /// <summary>The bytes are not the image of an assembly.</summary>
    BadImage = 1,

    /// <summary>The app has no assembly of the image's name.</summary>
    NoSuchAssembly = 2,
}
