using System.Globalization;
using System.Text;

public partial class StringUtils
{
    /// <summary>A flat object from keys and values in turn. A value that is no text is written as it prints.</summary>
    public static string StringToJson(params object[] str)
    {
        var json = new StringBuilder("{");
        for (int i = 0; i < str.Length; i++)
        {
            string text = str[i].ToString() ?? "";
            if (i % 2 == 0)
                AppendQuoted(i == 0 ? json : json.Append(','), text).Append(':');
            else if (str[i] is string)
                AppendQuoted(json, text);
            else
                json.Append(text);
        }

        return json.Append('}').ToString();
    }

    // The class library's encoders also escape emoji and the full-width space, which must stay as they are.
    private static StringBuilder AppendQuoted(StringBuilder json, string text)
    {
        json.Append('"');
        foreach (char c in text)
        {
            if (c is '"' or '\\')
                json.Append('\\').Append(c);
            else if (c < ' ')
                json.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else
                json.Append(c);
        }

        return json.Append('"');
    }
}
