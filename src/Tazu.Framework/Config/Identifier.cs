namespace Tazu.Framework;

/// <summary>The one rule for the names of classes, fields and condition variables.</summary>
internal static class Identifier
{
    public static bool CanHold(char c) => char.IsAsciiLetterOrDigit(c) || c == '_';

    public static bool IsValid(string? text) =>
        !string.IsNullOrEmpty(text) && !char.IsAsciiDigit(text[0]) && text.All(CanHold);
}
