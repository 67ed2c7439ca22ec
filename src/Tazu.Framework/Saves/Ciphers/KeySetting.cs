using System.Text;
using Tazu.Engine;

namespace Tazu.Framework;

/// <summary>A setting that holds a cipher's key or initialisation vector, which must have an exact length.</summary>
public sealed class KeySetting
{
    private readonly int _length;
    private readonly bool _isBase64;

    private KeySetting(string name, int length, bool isBase64) => (Name, _length, _isBase64) = (name, length, isBase64);

    /// <summary>The setting's name, such as "Saves:DesKey".</summary>
    public string Name { get; }

    /// <summary>A setting of <paramref name="length"/> ASCII characters, which are the bytes themselves.</summary>
    public static KeySetting Ascii(string name, int length) => new(name, length, isBase64: false);

    /// <summary>A setting of <paramref name="length"/> bytes written in Base64.</summary>
    public static KeySetting Base64(string name, int length) => new(name, length, isBase64: true);

    /// <summary>Checks the setting's present value and gives its bytes.</summary>
    /// <exception cref="SettingException">It is missing or has the wrong form or length.</exception>
    public byte[] ReadBytes()
    {
        string text = Settings.Require(Name);
        if (!_isBase64)
        {
            return text.Length == _length && System.Text.Ascii.IsValid(text)
                ? Encoding.ASCII.GetBytes(text)
                : throw new SettingException(Name, $"must be {_length} ASCII characters long");
        }

        byte[] bytes = new byte[_length];
        return Convert.TryFromBase64String(text, bytes, out int written) && written == _length
            ? bytes
            : throw new SettingException(Name, $"must be {_length} bytes written in Base64");
    }
}
