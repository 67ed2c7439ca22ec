/*
 * Runs the same table through the class library and through the framework's config helpers. Both
 * methods split it into rows and cells, parse the seven columns by type and add everything to one
 * sum. Returning the sum keeps the parsing from being dropped as unused work.
 */
using System.Globalization;
using Tazu.Framework;

namespace Tazu.Benchmarks;

/// <summary>Splitting and parsing a table of 100,000 rows. The aim is at most 1.5 times the direct calls.</summary>
public class TableBenchmarks
{
    /// <summary>
    /// Row 8, for example, holds 8, Item8, 8000024, 8.25, True, "1,8,8" and "(8 0.5)". The factor
    /// is a long because the last row's product, 99,999,299,997, does not fit an int.
    /// </summary>
    private readonly string _table = string.Join("\r\n", Enumerable.Range(0, 100_000).Select(
        i => $"{i}\tItem{i}\t{i * 1_000_003L}\t{i % 977}.25\t{i % 2 == 0}\t{i % 7},{i % 11},{i}\t({i % 13} 0.5)"));

    [Benchmark(Baseline = true)]
    public double ClassLibrary()
    {
        const StringSplitOptions NonEmpty = StringSplitOptions.RemoveEmptyEntries;
        CultureInfo culture = CultureInfo.CurrentCulture;
        double sum = 0;
        foreach (string[] cells in Array.ConvertAll(_table.Split("\r\n", NonEmpty), row => row.Split('\t', NonEmpty)))
        {
            // "(8 0.5)" becomes "8" and "0.5"; the empty pieces outside the brackets are dropped,
            // so the indices 0 and 1 hold.
            string[] vector = cells[6].Split([' ', '(', ')'], NonEmpty);
            sum += int.Parse(cells[0], culture)
                + cells[1].Length
                + long.Parse(cells[2], culture)
                + float.Parse(cells[3], culture)
                + (bool.Parse(cells[4]) ? 1 : 0)
                + Array.ConvertAll(cells[5].Split(',', NonEmpty), int.Parse)[2]
                + (float.Parse(vector[0], culture) + float.Parse(vector[1], culture));
        }

        return sum;
    }

    [Benchmark]
    public double Codec()
    {
        double sum = 0;
        foreach (string[] cells in ConfigHelper.SplitConfigText(_table))
        {
            var vector = ConfigConvertExtend.ParseVector2(cells[6]);
            sum += ConfigConvertExtend.ParseInt(cells[0])
                + ConfigConvertExtend.ParseString(cells[1]).Length
                + ConfigConvertExtend.ParseLong(cells[2])
                + ConfigConvertExtend.ParseFloat(cells[3])
                + (ConfigConvertExtend.ParseBool(cells[4]) ? 1 : 0)
                + ConfigConvertExtend.ParseIntArray(cells[5])[2]
                + (vector.X + vector.Y);
        }

        return sum;
    }
}
