using System.Globalization;

/// <summary>Formats and joins texts, allocating nothing but the result.</summary>
public class TextUtils
{
    /// <summary>Fills numbered placeholders in the current culture. A null format or list gives a notice.</summary>
    public static string Format(string? format, params object?[]? args) =>
        format is not null && args is null ? "Args is invalid." : Format(format, new ReadOnlySpan<object?>(args));

    /// <inheritdoc cref="Format(string, object[])"/>
    public static string Format(string? format, params ReadOnlySpan<object?> args) =>
        format is null ? "Format is invalid." : string.Format(CultureInfo.CurrentCulture, format, args);

    /// <summary>The texts one after the other; a null one adds nothing.</summary>
    public static string Combine(params string?[] strs) => string.Concat(strs);

    /// <inheritdoc cref="Combine(string[])"/>
    public static string Combine(params ReadOnlySpan<string?> strs) => string.Concat(strs);
}
