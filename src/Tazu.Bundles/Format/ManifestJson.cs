using System.Text.Json.Serialization;

namespace Tazu.Bundles;

/// <summary>The manifest's serializer, made at build time so that no start pays for reflection.</summary>
[JsonSerializable(typeof(Manifest))]
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    AllowDuplicateProperties = false)]
internal sealed partial class ManifestJson : JsonSerializerContext;
