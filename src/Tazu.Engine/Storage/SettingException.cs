namespace Tazu.Engine;

/// <summary>A setting is missing or malformed. The message names it and, as it may be a key, never shows it.</summary>
/// <param name="name">The setting's name.</param>
/// <param name="problem">The rest of the sentence, such as "must be 16 characters long".</param>
public sealed class SettingException(string name, string problem) : Exception($"The setting {name} {problem}.");
