/*
 * Puts text through the desktop's text shaper and checks it at two levels: the glyph bounds that
 * the shaper returns and the pixels that reach a window. Request builds a common request, a test
 * changes what it needs in a copy, and Shape collects the placed glyphs of one call. Glyph
 * coordinates grow upwards, so a second line has lower Y values than the first. Each test opens
 * and disposes a WindowedApp of its own.
 */
using Tazu.Engine.Headless;

namespace Tazu.Desktop.Tests;

public class TextTests
{
    private static readonly (string Language, string Text)[] Samples =
    [
        ("zh-Hans", "正在检查版本，请稍候。"), ("zh-Hant", "正在檢查版本，請稍候。"), ("en", "Checking the version…"),
        ("ja", "バージョンを確認しています"), ("ko", "버전을 확인하는 중"), ("de", "Größe wird geprüft"),
        ("fr", "Vérification de l’œuvre"), ("es", "¿Comprobar el tamaño?"), ("it", "La versione è già qui"),
        ("pt", "Verificação da versão"), ("tr", "İndirme başlıyor, ığ"), ("id", "Memeriksa versi"),
        ("th", "กำลัง\u200Bเริ่มต้น\u200Bที่นี่"), ("vi", "Đang kiểm tra dữ liệu"), ("ar", "جارٍ تنزيل 12.5 من 80%"),
        ("ru", "Проверка версии, ёж"),
    ];

    [Fact]
    public void Sixteen_languages_are_drawn_with_no_missing_glyph()
    {
        using var app = new WindowedApp();
        foreach ((string language, string sample) in Samples)
        {
            foreach (FontStyle style in Enum.GetValues<FontStyle>())
                Assert.NotEmpty(Shape(app, Request(sample) with { Language = language, Style = style }));
        }

        // The sixteen rows end at 10 + 16 × 58 = 938, within the window's height of 960, and they
        // do not overlap, so each sample's pixels can be counted alone.
        Rect[] rows = [.. Samples.Select((_, i) => new Rect(10, 10 + i * 58, 520, 58))];
        foreach ((Rect row, (_, string sample)) in rows.Zip(Samples))
            app.Canvas.Place<Text>(row).Content = sample;
        Screenshot shot = app.Show();

        // A row holds 520 × 58 = 30,160 pixels. Under 500 bright ones would mean that text is
        // missing, over 10,000 that the area is filled.
        Assert.All(rows, row => Assert.InRange(shot.Within(row).Count(pixel => pixel.R > 200), 500, 10_000));
        // This has to come before the next step, which provokes a warning on purpose: the same
        // undrawable character, given twice, must be reported once.
        Assert.Empty(app.Log.Entries);

        Shape(app, Request("a\U0010FFF0\U0010FFF0"));
        Assert.Contains("U+10FFF0", Assert.Single(app.Log.Warnings));
    }

    [Fact]
    public void Han_characters_take_the_forms_of_the_language()
    {
        using var app = new WindowedApp();
        var area = new Rect(10, 10, 300, 60);
        app.Canvas.Place<Text>(area).Content = "直骨角过海";

        // Four distinct pictures mean that no two of these languages draw the sample alike.
        // Picture sets the static language before it shows the scene, and the marks that Show adds
        // lie outside the compared area.
        Assert.Equal(4, new[] { "zh-Hans", "zh-Hant", "ja", "ko" }.Select(Picture).Distinct().Count());
        Assert.Equal(Picture("zh-Hant"), Picture("zh-TW"));

        string Picture(string language)
        {
            TextLocale.Language = language;
            return Convert.ToHexString([.. app.Show().Within(area).Select(pixel => pixel.R)]);
        }
    }

    /// <summary>
    /// The numbers are UTF-16 indices into the text, read from left to right; blanks have no glyph.
    /// In the second case the first letter is Arabic, so the paragraph runs right to left: its
    /// letters 5 4 3 stand left of the number, whose digits 0 1 keep their own order. In the fifth
    /// case a Latin start makes the paragraph run left to right, yet the number 7 8 stands left of
    /// the Arabic word that precedes it. The last case skips 1 because its first character takes
    /// two units.
    /// </summary>
    [Theory]
    [InlineData("دار 12 ورد", "9 8 7 4 5 2 1 0")]
    [InlineData("12 ورد", "5 4 3 0 1")]
    [InlineData("ab ورد", "0 1 5 4 3")]
    [InlineData("ab دار 12 ورد c", "0 1 12 11 10 7 8 5 4 3 14")]
    [InlineData("ab دار 12 c", "0 1 7 8 5 4 3 10")]
    [InlineData("ورد ab 12", "4 5 7 8 2 1 0")]
    [InlineData("ab!\r\nورد!", "0 1 2 8 7 6 5")]
    [InlineData("𝐀b\tc", "0 2 4")]
    public void Characters_stand_in_the_order_of_their_paragraphs_direction(string text, string leftToRight)
    {
        using var app = new WindowedApp();

        // Wrapping is off, so the count of line feeds before a glyph gives its line. Within a line
        // the centres are compared, because the bounds of joined letters can overlap.
        IEnumerable<int> order = Shape(app, Request(text))
            .OrderBy(glyph => text.AsSpan(0, glyph.TextIndex).Count('\n'))
            .ThenBy(glyph => glyph.Bounds.X + glyph.Bounds.Width / 2)
            .Select(glyph => glyph.TextIndex);

        Assert.Equal(leftToRight, string.Join(' ', order));
    }

    [Fact]
    public void Arabic_letters_join_and_Thai_marks_stack_on_their_consonant()
    {
        using var app = new WindowedApp();

        Rect[] letters = [.. Shape(app, Request("سلم")).Select(glyph => glyph.Bounds).OrderBy(bounds => bounds.X)];
        // Joined letters leave no gap: each one's right edge reaches at least the left edge of the
        // next.
        Assert.All(letters.Zip(letters[1..]), pair => Assert.True(pair.First.Max.X >= pair.Second.X));

        Rect[] stack = [.. Shape(app, Request("ที่")).Select(glyph => glyph.Bounds)];
        Assert.Equal(3, stack.Length);
        // The glyphs come as consonant, vowel, tone mark. Each must start above the one before,
        // with an overlap of up to 2 units, and be centred within the consonant's width.
        Assert.All(stack.Zip(stack[1..]), pair =>
        {
            Assert.True(pair.Second.Y >= pair.First.Max.Y - 2);
            Assert.InRange(pair.Second.X + pair.Second.Width / 2, stack[0].X, stack[0].Max.X);
        });
    }

    [Theory]
    [InlineData("mmmm mmmm", 5)]
    [InlineData("ตรวจสอบ\u200Bรายการ", 8)]
    public void Lines_break_at_blanks_and_at_zero_width_spaces_and_are_aligned(string text, int secondLineStart)
    {
        using var app = new WindowedApp();
        TextExtent whole = app.Devices.TextShaper.Measure(Request(text));
        // Nine tenths of the unwrapped width is too narrow for one line but leaves room for either
        // half, so one break is expected.
        TextRequest request = Request(text) with
        {
            Width = whole.Size.X * 0.9f,
            Wraps = true,
            Alignment = HorizontalAlignment.Right,
        };

        // The unwrapped text is one line high, so glyphs lying lower than that height belong to
        // the second line.
        ILookup<bool, PlacedGlyph> lines = Shape(app, request).ToLookup(glyph => glyph.Bounds.Y < -whole.Size.Y);

        Assert.Equal(2, app.Devices.TextShaper.Measure(request).LineCount);
        Assert.Equal(secondLineStart, lines[true].Min(glyph => glyph.TextIndex));
        Assert.All(lines, line => Assert.InRange(request.Width - line.Max(glyph => glyph.Bounds.Max.X), -2, 5));
    }

    [Fact]
    public void Odd_texts_and_sizes_do_not_fail()
    {
        using var app = new WindowedApp();
        ITextShaper shaper = app.Devices.TextShaper;

        // An empty line counts as a line, and at width 0 each line still takes one character, so
        // "abc" needs three.
        Assert.Equal(3, shaper.Measure(Request("a\n\nb")).LineCount);
        Assert.Equal(3, shaper.Measure(Request("abc") with { Width = 0, Wraps = true }).LineCount);
        Assert.Empty(Shape(app, Request("  \u200B\n")));
        Assert.Empty(Shape(app, Request("a") with { Size = float.NaN }));
        // An unpaired surrogate gets a glyph of its own instead of failing or vanishing.
        Assert.Equal(3, Shape(app, Request("a\uD800b")).Count);
        Assert.InRange(Assert.Single(Shape(app, Request("H") with { Size = 5000 })).Bounds.Height, 3400, 3800);
    }

    [Fact]
    public void Any_mix_of_scripts_at_any_width_keeps_every_digit()
    {
        using var app = new WindowedApp();
        string[] pieces =
            ["ab", "12", " ", "\n", "(", "ورد", "لا", "جارٍ", "ที่", "น้ำ", "\u200B", "版", "\U00020B9F", "버", "\u0301"];
        // The fixed seed repeats the same 1000 texts in each run, so a failure can be reproduced
        // from the request in its message.
        var random = new Random(1);
        for (int round = 0; round < 1000; round++)
        {
            string text = string.Concat(random.GetItems(pieces, random.Next(1, 12)));
            TextRequest request = Request(text) with { Width = random.Next(300), Wraps = true };
            List<PlacedGlyph> glyphs = [];

            Exception? fault = Record.Exception(() => app.Devices.TextShaper.Shape(request, glyphs));

            // Digits are counted by distinct text index, so a digit drawn twice cannot hide a lost
            // one. Blanks could not serve, as they have no glyphs.
            int digits = glyphs.Select(glyph => glyph.TextIndex).Distinct().Count(i => char.IsDigit(text[i]));
            Assert.True(fault is null && digits == text.Count(char.IsDigit), $"{request} {fault}");
        }
    }

    [Fact]
    public void A_missing_font_is_one_error_and_the_default_stands_in()
    {
        using var app = new WindowedApp();
        TextRequest request = Request("Tazu") with { Font = "No Such Sans" };

        Assert.Equal(Shape(app, Request("Tazu")), Shape(app, request));
        Shape(app, request with { Style = FontStyle.Bold });
        // Three requests were shaped, two of them naming the missing font in different styles, yet
        // one error is allowed.
        Assert.Contains("No Such Sans", Assert.Single(app.Log.Errors));
    }

    /// <summary>
    /// Blanks give no glyph and a surrogate pair gives one, hence 2 and 4 glyphs a piece.
    /// </summary>
    [Theory]
    [InlineData("ب 1 ", 2)]
    [InlineData("a1ب\U0001D400", 4)]
    public void A_huge_paragraph_of_mixed_scripts_keeps_every_glyph_and_takes_little_memory(string piece, int glyphs)
    {
        const int Pieces = 3000;
        using var app = new WindowedApp();
        TextRequest request = Request(string.Concat(Enumerable.Repeat(piece, Pieces))) with { Wraps = true };
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(Pieces * glyphs, Shape(app, request).Count);
        // The counter includes memory that was already collected. The limit is 200 MiB; copying
        // the whole 12,000-character text once per character would take 288 MB and fail.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 200 << 20);
    }

    [Fact]
    public void Texts_look_the_same_after_a_full_atlas_was_emptied()
    {
        using var app = new WindowedApp();
        var area = new Rect(10, 10, 300, 60);
        app.Canvas.Place<Text>(area).Content = "Tazu 版本";
        Color32[] before = [.. app.Show().Within(area)];

        // Twenty sizes of 26 letters ask for 520 different large glyphs, to push the label's own
        // glyphs out of the atlas.
        for (int size = 230; size < 250; size++)
            Shape(app, Request("ABCDEFGHIJKLMNOPQRSTUVWXYZ") with { Size = size });
        app.Host.RunFrame();

        // Without this check the pictures could match merely because the atlas had never filled
        // up.
        Assert.Equal(1, app.Devices.TextShaper.AtlasVersion);
        Assert.Equal(before, app.Show().Within(area));
    }

    [Fact]
    public void A_thousand_labels_of_one_font_are_one_draw_call()
    {
        var display = new HeadlessDisplay();
        using var app = new WindowedApp(change: devices => devices with { Display = display });
        for (int i = 0; i < 1000; i++)
            app.Canvas.Place<Text>(new Rect(i % 5 * 200, i / 5 * 9, 200, 60)).Content = $"Row {i:000}";

        app.Host.RunFrame();

        // "Row 000" has six visible characters, and the padding keeps that number up to 999. With
        // four vertices a glyph this makes 24,000, so no label may be left out to reach one batch.
        Assert.Equal(1000 * 6 * 4, display.LastFrame.Vertices.Length);
        Assert.Equal(1, display.LastFrame.Batches.Length);
    }

    /// <summary>
    /// The tolerances and widths in the tests are in units of this size 40, so a change here shifts
    /// what they accept.
    /// </summary>
    private static TextRequest Request(string text) =>
        new(text, Font: "", Size: 40, FontStyle.Normal, LineSpacing: 1, Width: 500, Wraps: false, default, "");

    private static List<PlacedGlyph> Shape(WindowedApp app, TextRequest request)
    {
        List<PlacedGlyph> glyphs = [];
        app.Devices.TextShaper.Shape(request, glyphs);
        return glyphs;
    }
}
