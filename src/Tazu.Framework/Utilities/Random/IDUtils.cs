using System.Globalization;

/// <summary>Hands out counters, each of which numbers things from 1 on its own.</summary>
public static class IDUtils
{
    /// <summary>A function that answers 1, 2, 3 and so on.</summary>
    public static Func<int> GetGenerator()
    {
        int count = 0;
        return () => ++count;
    }

    /// <summary>A function that answers a format text with 1, 2, 3 and so on as its "{0}".</summary>
    public static Func<string> GetGenerator(string format)
    {
        Func<int> next = GetGenerator();
        return () => string.Format(CultureInfo.CurrentCulture, format, next());
    }
}
