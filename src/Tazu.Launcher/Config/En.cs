using System.Globalization;
using Tazu.Engine;

namespace Tazu.Launcher;

/// <summary>
/// Scrambles and descrambles tables by a repeating exclusive-or, which is its own inverse. It keeps a casual reader
/// out, and is no encryption.
/// </summary>
public static class En
{
    /// <summary>The setting that holds the default keys.</summary>
    public const string KeysSetting = "Tables:Keys";

    private const int KeyCount = 5;

    /// <summary>A copy of the bytes, combined with the four bytes of one key.</summary>
    public static byte[] EncryptBySingleXoI(int key, byte[] bytes) => EncryptByXoIs(bytes, [key]);

    /// <summary>A copy of the bytes, combined with the keys in turn, lowest byte first.</summary>
    /// <param name="bytes">Plain or scrambled bytes.</param>
    /// <param name="keys">Without any, those of <see cref="KeysSetting"/> are used.</param>
    public static byte[] EncryptByXoIs(byte[] bytes, int[]? keys = null)
    {
        if (keys is null or [])
            keys = LauncherSettings.TableKeys;

        byte[] result = new byte[bytes.Length];
        for (int i = 0; i < bytes.Length; i++)
        {
            (int word, int place) = Math.DivRem(i, sizeof(int));
            result[i] = (byte)(bytes[i] ^ (keys[word % keys.Length] >> (8 * place)));
        }

        return result;
    }

    /// <summary>Reads the value of <see cref="KeysSetting"/>.</summary>
    /// <exception cref="SettingException">It is not five integers with commas between them.</exception>
    public static int[] ParseKeys(string text)
    {
        string[] pieces = text.Split(',');
        int[] keys = new int[KeyCount];
        for (int i = 0; i < KeyCount; i++)
        {
            if (pieces.Length != KeyCount || !int.TryParse(pieces[i], CultureInfo.InvariantCulture, out keys[i]))
                throw new SettingException(KeysSetting, "must be five 32-bit integers with commas between them");
        }

        return keys;
    }
}
