namespace Tazu.Bundles;

/// <summary>A version would be packed over one that a folder holds already.</summary>
/// <param name="folder">The folder that holds it.</param>
public sealed class PublishedVersionException(string folder) : IOException(
    $"{folder} holds a published version already, and a device that has installed it would never fetch it again.");
