/*
 * Checks how JSON templates become objects: filling members, resolving references and assets,
 * copying instances, reporting errors and releasing assets. Most tests start from Card, often with
 * one fragment replaced, and pass it to Load, which writes it as a resource and returns the
 * template or null. Holder and Slot are the classes that Card fills. The last test uses an
 * AssetCache of its own, fed from memory, to follow what keeps an asset loaded.
 */
using System.Numerics;
using System.Text;

namespace Tazu.Engine.Tests;

public class TemplateTests
{
    /// <summary>
    /// Comments and trailing commas are part of the test. "eye" and "owner" both lead to the child
    /// lens, one to its Camera and the other to the object. The layout matters as well: an error
    /// case counts lines and columns in this text.
    /// </summary>
    private const string Card = """
        {
          "name": "card", // comments are allowed
          "transform": { "localScale": [2, 2, 2] },
          "components": [{
            "class": "Tazu.Engine.Tests.Holder",
            "count": 3, "tint": "#FF000080", "secret": "s", "eye": "./lens", "notes": "notes.txt",
            "slots": [{ "day": "Friday", "owner": "/lens" }],
          }],
          "children": [{ "name": "lens", "active": false, "components": [{ "class": "Camera" }] }]
        }
        """;

    [Fact]
    public void An_instance_gets_its_own_values_and_references_that_point_into_itself()
    {
        using var app = new TestApp();
        SceneObject template = Load(app, Card)!;
        SceneObject first = Template.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        first.GetComponent<Holder>()!.count++;
        // The copy is made from the changed instance, not from the template, so both instances are
        // expected to have a count of 3 + 1 = 4 and the same position.
        SceneObject second = Template.Instantiate(first);

        Assert.False(template.IsInScene || template.GetComponent<Holder>()!.IsRunning);
        foreach (SceneObject instance in new[] { first, second })
        {
            Holder holder = instance.GetComponent<Holder>()!;
            SceneObject lens = instance.Transform.Find("lens")!.SceneObject;
            Assert.Equal((4, new Color32(255, 0, 0, 128), "s"), (holder.count, holder.tint, holder.Secret));
            // Slot is a record, so this compares day and owner in one go. The owner has to be the
            // lens of this very instance, not that of the template or of the other copy.
            Assert.Equal(new Slot { day = DayOfWeek.Friday, owner = lens }, Assert.Single(holder.slots));
            Assert.Same(lens.GetComponent<Camera>(), holder.eye);
            // Unlike references into the template, an asset is shared by the instances.
            Assert.Same(Resources.Load<TextAsset>("notes"), holder.notes);
            Assert.Equal((new(1, 2, 3), new(2)), (instance.Transform.Position, instance.Transform.LocalScale));
            Assert.True(holder.IsRunning && !lens.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("\"count\": 3", "\"count\" 3", "line 6, column 13: not valid JSON")]
    [InlineData("\"count\": 3", "\"count\": 3.5", "$.components[0].count: expected a whole number")]
    [InlineData("\"count\": 3", "\"count\": null", "$.components[0].count: null is no Int32")]
    [InlineData("\"count\": 3", "\"cuont\": 3", "$.components[0].cuont: Holder has no such member")]
    [InlineData("\"count\": 3", "\"anything\": {}", "$.components[0].anything: Holder has no such member")]
    [InlineData("\"count\": 3", "\"name\": \"x\"", "$.components[0].name: Holder has no such member")]
    [InlineData("Friday", "Caturday", "$.components[0].slots[0].day: expected one of Sunday")]
    [InlineData("#FF000080", "red", "$.components[0].tint: expected #RRGGBB")]
    [InlineData("[2, 2, 2]", "[2, 2]", "$.transform.localScale: expected 3 numbers")]
    [InlineData("[2, 2, 2]", "[2, 2, 1e99]", "$.transform.localScale[2]: the number is too large")]
    [InlineData("\"active\"", "\"activ\"", "$.children[0].activ: expected one of name")]
    [InlineData("\"name\": \"lens\",", "", "$.children[0]: \"name\" is missing")]
    public void A_malformed_template_is_refused_with_the_file_and_the_place(string good, string bad, string expected)
    {
        using var app = new TestApp();

        Assert.Null(Load(app, Card.Replace(good, bad)));
        Assert.StartsWith($"card.template: {expected}", Assert.Single(app.Log.Errors));
    }

    /// <summary>
    /// The last case makes the template name itself. In all three the template still loads and only
    /// the notes stay null.
    /// </summary>
    [Theory]
    [InlineData("missing.txt")]
    [InlineData("x/../../outside.txt")]
    [InlineData("card.template")]
    public void An_asset_that_is_missing_outside_or_circular_is_reported_and_left_out(string path)
    {
        using var app = new TestApp();
        // The file exists above the resources, so the second case is refused for its place and not
        // because it is missing. The folder x is real too, which makes the path one that the file
        // system could follow.
        app.Folder.Write("outside.txt", "private");
        app.WriteResource("x/inside.txt", "");

        Assert.Null(Load(app, Card.Replace("notes.txt", path))!.GetComponent<Holder>()!.notes);
        Assert.Equal($"card.template: $.components[0].notes: there is no TextAsset at '{path}'", app.Log.Errors[^1]);
    }

    [Fact]
    public void An_asset_stays_loaded_until_everything_that_names_it_is_released()
    {
        using var app = new TestApp();
        ClassCatalog.Add(typeof(Holder).Assembly);
        // The bytes come from memory. In the broken card the bad day stands after the notes, so
        // the failure comes when notes.txt has already been named.
        var cache = new AssetCache(path => Encoding.UTF8.GetBytes(path switch
        {
            "broken.template" => Card.Replace("Friday", "?"),
            "notes.txt" => "hello",
            _ => Card,
        }));

        Assert.Null(cache.Acquire("broken.template"));
        // A load that fails has to let go of what it had acquired on the way.
        Assert.False(cache.Contains("notes.txt"));

        var first = (SceneObject)cache.Acquire("first.template")!;
        TextAsset notes = first.GetComponent<Holder>()!.notes!;
        cache.Acquire("second.template");
        // Both templates name the notes. The first release ends its own template only; the notes
        // go with the second.
        cache.Release("first.template");
        Assert.True(notes.IsAlive && !first.IsAlive);
        cache.Release("second.template");
        Assert.False(notes.IsAlive);
    }

    /// <summary>
    /// Writes the notes before the card that names them. Gives null when the template is refused,
    /// with the reason in the app's error log.
    /// </summary>
    private static SceneObject? Load(TestApp app, string json)
    {
        ClassCatalog.Add(typeof(Holder).Assembly);
        app.WriteResource("notes.txt", "hello");
        app.WriteResource("card.template", json);
        return Resources.Load<SceneObject>("card");
    }
}

[TemplateRecord]
public sealed record Slot
{
    public DayOfWeek day;
    public SceneObject? owner;
}

/// <summary>
/// Has a member for each kind of value in Card: number, colour, component, asset and list of
/// records. The JSON keys equal the field names, while "secret" fills the property Secret.
/// </summary>
public sealed class Holder : ScriptComponent
{
    public int count;
    public Color32 tint;
    public Camera? eye;
    public TextAsset? notes;
    public List<Slot> slots = [];
    public object? anything;

    /// <summary>
    /// The setter is private, so the property is filled through this mark and not through public
    /// access.
    /// </summary>
    [TemplateMember]
    public string Secret { get; private set; } = "";
}
