/*
 * Fixes the exact output of the save encryption, so that data written earlier stays readable.
 * StringEncryption covers DES texts and MD5 digests, JsonSerializerAPI applies the DES form to
 * JSON, and CryptoPrefs keeps AES-encrypted preferences under hashed names. Keys come from
 * app.Settings and are read at each use, which lets a test change them midway; SaveKeys.Check
 * validates them.
 */
using System.Security.Cryptography;

namespace Tazu.Framework.Tests;

// The cipher texts and digests here were made with `openssl enc` and `openssl md5`.
public class CipherTests
{
    /// <summary>
    /// The preferences key that holds the entry named "gold", so tests can read or plant its raw
    /// cipher text.
    /// </summary>
    private const string GoldEntry = "e07e81c20cf5935f5225765f0af81755";

    /// <summary>
    /// Padding is added even to full blocks: the 8 bytes of "12345678" become 16, and the empty
    /// text becomes 8.
    /// </summary>
    [Theory]
    [InlineData("", "ymPInRyqkxI=")]
    [InlineData("12345678", "03X8JrE0V+mJ75LJ5yGYeQ==")]
    [InlineData("hello 世界", "CkRoxGU9vDfFiw6JrJUz/A==")]
    public void DES_is_CBC_with_PKCS7_under_the_first_eight_characters_of_the_key(string plain, string cipher)
    {
        using TestApp app = StartWithKeys();

        Assert.Equal(cipher, StringEncryption.EncryptDES(plain));
        Assert.Equal(plain, StringEncryption.DecryptDES(cipher));
        app.Settings["Saves:DesKey"] = "OtherKey";
        // The setting no longer matches, so equal output shows that the passed key is used, cut to
        // its first eight characters.
        Assert.Equal(cipher, StringEncryption.EncryptDES(plain, "TestKeyA 多余"));
        Assert.Equal(plain, StringEncryption.DecryptDES(cipher, "TestKeyA 多余"));
    }

    /// <summary>
    /// The first key has seven characters; the second has eight, but one lies outside ASCII.
    /// </summary>
    [Theory]
    [InlineData("Seven77")]
    [InlineData("Sevené77")]
    public void Encrypting_with_a_bad_key_gives_the_input_and_logs_neither_key_nor_text(string key)
    {
        using TestApp app = StartWithKeys();

        Assert.Equal("secret", StringEncryption.EncryptDES("secret", key));
        Assert.DoesNotMatch("Seven|secret", Assert.Single(app.Log.Errors));
    }

    /// <summary>
    /// "1234" is valid Base64 but gives 3 bytes, not a whole block; the last text gives a full
    /// 8-byte block that still does not decrypt.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("{\"not\":\"Base64\"}")]
    [InlineData("1234")]
    [InlineData("03F6SlY4X+Y=")]
    public void Decrypting_passes_other_texts_through_in_silence(string text)
    {
        using TestApp app = StartWithKeys();

        Assert.Equal(text, StringEncryption.DecryptDES(text));
        Assert.Empty(app.Log.Errors);
    }

    [Fact]
    public void JSON_is_encrypted_by_default_and_read_in_either_form()
    {
        using TestApp app = StartWithKeys();

        string cipher = JsonSerializerAPI.Serialize(typeof(int), 12345678);

        Assert.Equal("03X8JrE0V+mJ75LJ5yGYeQ==", cipher);
        Assert.Equal(12345678, JsonSerializerAPI.Deserialize(typeof(int), cipher));
        // These digits are valid Base64 as well, but for 6 bytes, no whole DES block, so they are
        // read as plain JSON.
        Assert.Equal(12345678, JsonSerializerAPI.Deserialize(typeof(int), "12345678"));
    }

    [Fact]
    public void Digests_follow_the_named_encoding()
    {
        Assert.Equal("aed1dfbc31703955e64806b799b67645", new StringEncryption().GetMD5_32("中", "utf-8"));
        Assert.Equal("5301da37e5ffca1823a5cef67488d4bf", new StringEncryption().GetMD5_32("中", "gb2312"));
        // The short form is digits 9 to 24 of the UTF-8 digest above, in upper case.
        Assert.Equal("31703955E64806B7", StringEncryption.GetMd5_16("中"));
        Assert.Throws<ArgumentException>(() => new StringEncryption().GetMD5_32("中", "no-such"));
    }

    /// <summary>
    /// Zero fill adds nothing to a full block: 16 bytes stay 16, while the 28 bytes of the last
    /// text grow to 32. An empty text is stored as an empty entry.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("exactly16bytes!!", "3YFEggta0BCqKuiDZUgf1g==")]
    [InlineData("金币 and more than a block", "P4OFEa0rwl11nfmVEdrs1RAm9/hSwaifrVkH3ghey+s=")]
    public void Encrypted_preferences_are_AES_with_zero_fill_under_the_digest_of_the_key(string plain, string cipher)
    {
        using TestApp app = StartWithKeys();

        CryptoPrefs.SetString("gold", plain);

        Assert.Equal(cipher, Preferences.GetString(GoldEntry, "absent"));
        // An entry that is present but empty returns the empty text, not the default.
        Assert.Equal(plain, CryptoPrefs.GetString("gold", "default"));
        Assert.True(CryptoPrefs.HasKey("gold"));
        // The plain name never reaches Preferences, and names are case-sensitive.
        Assert.False(Preferences.HasKey("gold") || CryptoPrefs.HasKey("Gold"));
        CryptoPrefs.DeleteKey("gold");
        Assert.Equal("default", CryptoPrefs.GetString("gold", "default"));
    }

    [Fact]
    public void Encrypted_numbers_fall_back_to_the_default_when_absent_or_no_number()
    {
        using TestApp app = StartWithKeys();
        Assert.Equal(7, CryptoPrefs.GetInt("gold", 7));

        CryptoPrefs.SetInt("gold", -42);
        Assert.Equal("Tp/74Hrfj7lVeiaYKsH0kg==", Preferences.GetString(GoldEntry));
        Assert.Equal(-42, CryptoPrefs.GetInt("gold"));

        CryptoPrefs.SetFloat("gold", 1.5f);
        // Numbers are stored as text, so 1.5 does not parse as an int and the default 7 is
        // returned.
        Assert.Equal((1.5f, 7), (CryptoPrefs.GetFloat("gold"), CryptoPrefs.GetInt("gold", 7)));

        app.Settings["Saves:PrefsKey"] = new string('k', 32);
        // Under another key of valid length the entry decrypts to something that is no number,
        // which also gives the default.
        Assert.Equal(2.5f, CryptoPrefs.GetFloat("gold", 2.5f));
    }

    /// <summary>
    /// Unlike DecryptDES, CryptoPrefs does not pass bad input through. "AAAA" is valid Base64 but
    /// only 3 bytes, short of an AES block.
    /// </summary>
    [Theory]
    [InlineData("not Base64!", typeof(FormatException))]
    [InlineData("AAAA", typeof(CryptographicException))]
    public void An_entry_that_is_no_cipher_text_throws(string stored, Type failure)
    {
        using TestApp app = StartWithKeys();
        Preferences.SetString(GoldEntry, stored);

        Assert.Throws(failure, () => CryptoPrefs.GetInt("gold"));
    }

    /// <summary>
    /// Covers a missing key, wrong lengths, a non-ASCII character, eight equal bytes that the DES
    /// class refuses as a key, and text that is not Base64. The two DesIV values decode to 6 and 16
    /// bytes where 8 are needed.
    /// </summary>
    [Theory]
    [InlineData("Saves:DesKey", null)]
    [InlineData("Saves:DesKey", "NineChars")]
    [InlineData("Saves:DesKey", "Sevené7")]
    [InlineData("Saves:DesKey", "\u0001\u0001\u0001\u0001\u0001\u0001\u0001\u0001")]
    [InlineData("Saves:DesIV", "AAF/gP7/")]
    [InlineData("Saves:DesIV", "dGVzdC12ZWN0b3ItMDAxNg==")]
    [InlineData("Saves:PrefsKey", "0123456789abcdef")]
    [InlineData("Saves:PrefsIV", "this is not Base64 text!")]
    public void A_bad_key_setting_is_named_but_not_shown(string name, string? value)
    {
        using TestApp app = StartWithKeys();
        // The unchanged settings must pass first, so that the later exception is due to the one
        // replaced value.
        SaveKeys.Check();
        app.Settings[name] = value;

        string message = Assert.Throws<SettingException>(SaveKeys.Check).Message;

        Assert.Contains(name, message);
        Assert.False(value is not null && message.Contains(value));
    }

    /// <summary>
    /// Supplies a set that passes SaveKeys.Check: 8 characters and an 8-byte vector for DES, 32
    /// characters and a 16-byte vector for AES. The expected cipher texts depend on these exact
    /// values.
    /// </summary>
    private static TestApp StartWithKeys() => new()
    {
        Settings =
        {
            ["Saves:DesKey"] = "TestKeyA",
            ["Saves:DesIV"] = "AAF/gP7/ECA=",
            ["Saves:PrefsKey"] = "0123456789abcdefABCDEFGHIJKLMNOP",
            ["Saves:PrefsIV"] = "dGVzdC12ZWN0b3ItMDAxNg==",
        },
    };
}
