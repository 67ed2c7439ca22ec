using System.Text;

public static partial class RandomUtils
{
    /// <summary>The alphabet of <see cref="GetRandomString"/>.</summary>
    public static string RandomString = "0123456789ABCDEFGHIJKMLNOPQRSTUVWXYZ";

    /// <summary>A text of characters from <see cref="RandomString"/>.</summary>
    public static string GetRandomString(int count) => Draw(RandomString, count);

    /// <summary>A code of decimal digits.</summary>
    public static string GenerateCheckCodeNum(int codeCount) => Draw("0123456789", codeCount);

    /// <summary>A code of the even digits and the letters B, D, F and so on, with about as many of each kind.</summary>
    public static string GetCheckCode(int codeCount)
    {
        var code = new StringBuilder();
        for (int i = 0; i < codeCount; i++)
        {
            int n = GetRandomInt();
            code.Append((char)(n % 2 == 1 ? 'A' + n % 26 : '0' + n % 10));
        }

        return code.ToString();
    }

    /// <summary>A code of pieces from a comma-separated list, none twice in a row unless it is the only one.</summary>
    public static string GetRandomCode(string allChar, int CodeCount)
    {
        string[] pieces = allChar.Split(',');
        var code = new StringBuilder();
        int index = GetRandomInt(pieces.Length);
        for (int i = 0; i < CodeCount; i++)
        {
            code.Append(pieces[index]);
            index = (index + GetRandomInt(1, pieces.Length)) % pieces.Length;
        }

        return code.ToString();
    }

    private static string Draw(string alphabet, int count) => Random.Shared.GetString(alphabet, Math.Max(count, 0));
}
