/*
 * Checks how MyText takes its text and font from the current language. WithTexts registers two
 * text ids with a different text for each language, so the content shows which language was used.
 * A label marked as static follows each later change of language, while one given its text in code
 * keeps it. The last test covers the label and the language range of a single font record.
 */
using Tazu.Engine.Tests;

namespace Tazu.Framework.Tests.UI;

public class MyTextTests
{
    /// <summary>
    /// Japanese stands in both overrides, so the expected size of 50 shows that the first match
    /// wins. Thai is in neither and falls back to the base size of 30.
    /// </summary>
    private const string Label = """
        { "name": "Label", "rect": { "sizeDelta": [900, 200] }, "components": [{
          "class": "Tazu.Framework.MyText", "showTextId": "Title", "isStaticText": true, "fontData": { "size": 30 },
          "overrideConfigs": [
            { "languages": ["Korean", "Japanese"], "fontData": { "size": 50 } },
            { "languages": ["Japanese"], "fontData": { "size": 60 } }
          ] }] }
        """;

    [Fact]
    public void A_fixed_label_follows_the_language_in_text_and_font_until_it_is_destroyed()
    {
        using TestApp app = WithTexts();
        app.WriteResource("Label.template", Label);
        SceneObject instance = Template.Instantiate(Resources.Load<SceneObject>("Label")!, Ui.NewCanvas().Transform);
        MyText label = instance.GetComponent<MyText>()!;
        app.Step();
        Assert.Equal(("Title English", 30f), (label.Content, label.FontData.Size));

        // On a static label this text lasts only until the next change of language.
        label.SetText("for now");
        BaseEntity.LanguageCtrl.ChangeLanguage(Language.Japanese);
        Assert.Equal(("Title Japanese", 50f), (label.Content, label.FontData.Size));
        BaseEntity.LanguageCtrl.ChangeLanguage(Language.Thai);
        Assert.Equal(("Title Thai", 30f), (label.Content, label.FontData.Size));

        instance.DestroyNow();
        // The label has to remove its own listener; once the last one is gone, the event's key
        // leaves the router too.
        Assert.DoesNotContain(EventDefines.Event_Change_Language, BaseEntity.EventCtrl.Router.Keys);
    }

    [Fact]
    public void Any_other_text_keeps_what_it_was_given_and_counts_its_lines()
    {
        using TestApp app = WithTexts();
        MyText text = Ui.NewCanvas().Add<MyText>(width: 900);

        // The id is verbatim, with a backslash and an n. The argument replaces {0} and the two
        // characters become a line break, which gives "0", a new line and " English".
        text.SetTextID(@"{0}\n", 0);
        // An empty id is ignored: both the text and the earlier id stay.
        text.SetTextID("");
        app.Step();
        BaseEntity.LanguageCtrl.ChangeLanguage(Language.Japanese);

        Assert.Equal(("0\n English", @"{0}\n", 2), (text.Content, text.showTextId, text.VisibleLines));
    }

    [Theory]
    [InlineData(new Language[0], "new+", Language.Default, Language.Default)]
    [InlineData(new[] { Language.Indonesian, Language.Russian }, "印尼/Russian/", Language.Indonesian, Language.Russian)]
    public void A_font_record_is_labelled_by_its_languages(Language[] all, string label, Language first, Language last)
    {
        var config = new MyTextConfig { languages = [.. all] };

        // Each language adds its name and a slash, and an empty list reads "new+" with Default at
        // both ends.
        Assert.Equal(label, config.NameInInspector);
        Assert.Equal((first, last), (config.GetFirstLanguage(), config.GetLastLanguage()));
    }

    private static TestApp WithTexts()
    {
        TestApp app = new TestApp().WithFramework();
        foreach (string id in new[] { "Title", @"{0}\n" })
        {
            // The position in the array is the number of the language, so the order must follow
            // the enum.
            string[] texts = [.. Enumerable.Range(0, 16).Select(language => $"{id} {(Language)language}")];
            BaseEntity.LanguageCtrl.AddData(new LanguageData(id, texts));
        }

        return app;
    }
}
