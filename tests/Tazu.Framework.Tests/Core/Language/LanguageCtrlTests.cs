/*
 * Checks how LanguageCtrl picks its starting language, switches between languages and looks texts
 * up by id. Each test builds its own app with the framework, and the controller under test is
 * reached through BaseEntity. Stored choices go through Preferences, and wrong input is judged by
 * the captured log together with the text that is still returned.
 */
namespace Tazu.Framework.Tests;

public class LanguageCtrlTests
{
    private static LanguageCtrl Texts => BaseEntity.LanguageCtrl;

    /// <summary>
    /// A stored name counts only when it matches exactly: "french" and "4" are ignored and the
    /// device decides. An unsupported device language such as "sv" falls back to English.
    /// </summary>
    [Theory]
    [InlineData("French", "ja", Language.French, "fr")]
    [InlineData("Default", "ja", Language.Default, "en")]
    [InlineData("french", "ja-JP", Language.Japanese, "ja")]
    [InlineData("4", "pt_BR", Language.Portuguese, "pt")]
    [InlineData("", "sv", Language.English, "en")]
    [InlineData("", "", Language.English, "en")]
    [InlineData("", "ru", Language.Russian, "ru")]
    [InlineData("", "zh", Language.ChineseSimplified, "zh-Hans")]
    [InlineData("", "zh-Hans-HK", Language.ChineseSimplified, "zh-Hans")]
    [InlineData("", "zh-TW", Language.ChineseTraditional, "zh-Hant")]
    [InlineData("", "zh-Hant-CN", Language.ChineseTraditional, "zh-Hant")]
    public void The_stored_name_wins_over_the_devices_language(
        string stored, string device, Language expected, string tag)
    {
        using var app = new TestApp().WithFramework();
        Preferences.SetString("Language", stored);
        app.Devices.System.Language = device;

        Texts.InitCtrl();

        Assert.Equal((expected, tag), (Texts.CurrentLanguage, TextLocale.Language));
        // Choosing a language at start must not write it back, or a device's guess would later
        // pass for a stored choice.
        Assert.Equal(stored, Preferences.GetString("Language"));
    }

    [Fact]
    public void Each_language_is_stored_and_announced_and_reads_its_own_column()
    {
        using var app = new TestApp().WithFramework();
        string[] names = Enum.GetNames<Language>();
        List<string> seen = [];
        Texts.AddData(new LanguageData("id", names[..16]));
        BaseEntity.EventCtrl.AddListener("Event_Change_Language", _ => seen.Add(Texts.GetById("id")));

        Array.ForEach(Enum.GetValues<Language>(), Texts.ChangeLanguage);

        // The 16 columns answer for the first 16 languages; the last value, Default, has no column
        // and reads the English one.
        Assert.Equal([.. names[..16], "English"], seen);
        Assert.Equal("Default", Preferences.GetString("Language"));
        Assert.Equal("Thai", Texts.GetById("id", Language.Thai));
    }

    [Fact]
    public void Faulty_rows_and_look_ups_are_logged_and_still_give_a_text()
    {
        using var app = new TestApp().WithFramework();
        Texts.AddData(new LanguageData("id", [.. Enumerable.Repeat("old", 16)]));
        // The second row replaces the first despite the warning. Its verbatim string holds a
        // backslash and an n, which come back as a real line break, and its 15 columns leave index
        // 15, Russian, without a text.
        Texts.AddData(new LanguageData("id", [.. Enumerable.Repeat(@"{0}\n{1}", 15)]));

        Assert.Equal("a\n1.5", Texts.GetById("id", "a", 1.5));
        // With too few arguments the text is returned with its placeholders unfilled.
        Assert.Equal("{0}\n{1}", Texts.GetById("id", "a"));
        Assert.Equal("id", Texts.GetById("id", Language.Russian));
        Assert.Equal("nope", Texts.GetById("nope"));
        Assert.Equal(["Warning:Add Same language key :id", "语言表没有nope编号"], app.Log.Warnings);
        Assert.Equal(
            ["Error:LanguageData key id,ArrayLength 15 <= Index 15!", "string【{0}\n{1}】 params number != 1!"],
            app.Log.Errors);
    }
}
