/*
 * Checks the JSON conversion used for saved records: the form of the text, the round trip, and
 * what is refused. Write and Read go through the calls that take a Type, and these throw on a
 * value that does not fit. The generic Deserialize is tested apart because it is lenient and keeps
 * whatever fits. The nested classes at the end are samples, each with the member kinds or the
 * inheritance that one of the tests needs.
 */
using System.Numerics;
using System.Runtime.Loader;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tazu.Framework.Tests;

public class JsonTests
{
    [Fact]
    public void Fields_and_properties_are_written_compactly_under_their_own_names_and_readably()
    {
        var item = new Item { name = "剑 <é>", count = 2, Place = new Vector2(1.5f, 2) };

        // Exact text is compared, so the order counts too: the property comes before the fields,
        // and neither the Chinese character nor the angle brackets are escaped.
        Assert.Equal("""{"Place":{"X":1.5,"Y":2},"name":"剑 <é>","count":2}""", Write(item));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_member_that_is_written_is_read_back(bool isPretty)
    {
        var hero = new Hero { tint = new Color(1, 0.5f, 0, 0.25f), skin = new Color32(1, 2, 3, 4), luck = float.NaN };
        hero.Place = new Vector3(1, 2, 3);
        // The list already holds 1 from its initialiser. A reader that appended to a new Hero's
        // list would return 1, 1, 2.
        hero.levels.Add(2);
        hero.Bag[7] = new Item { name = "😀\"\\" };
        hero.Earn(5);

        string json = JsonSerializerAPI.Serialize(typeof(Hero), hero, isPretty, isEncryption: false);
        Hero read = Read<Hero>(json);

        // No string in the hero holds a line break, so one in the text can only come from the
        // indentation.
        Assert.Equal(isPretty, json.Contains('\n'));
        // NaN passes here because tuples compare floats with Equals, for which NaN equals NaN; the
        // == operator would say otherwise.
        Assert.Equal((hero.tint, hero.skin, hero.luck, hero.Place), (read.tint, read.skin, read.luck, read.Place));
        Assert.Equal([1, 2], read.levels);
        Assert.Equal(("😀\"\\", 5), (read.Bag[7].name, read.Gold));
    }

    [Fact]
    public void Records_of_an_assembly_loaded_at_run_time_are_converted()
    {
        using FileStream image = File.OpenRead(typeof(Item).Assembly.Location);
        // Loading the test assembly again from a stream into its own context gives a second Item
        // type, distinct from the compiled one although the names agree.
        Type loaded = new AssemblyLoadContext(null).LoadFromStream(image).GetType(typeof(Item).FullName!)!;
        string json = Write(new Item { name = "a", count = 3 });

        object? item = JsonSerializerAPI.Deserialize(loaded, json, isDeserialize: false);

        Assert.IsType(loaded, item);
        Assert.Equal(json, JsonSerializerAPI.Serialize(loaded, item, isEncryption: false));
    }

    [Fact]
    public void A_type_tag_chooses_only_among_the_classes_that_the_declared_type_lists()
    {
        // Cat is a real subclass of Pet, but Pet does not list it, so its full type name must not
        // be enough to create one.
        string foreign = $$"""{"$type":"{{typeof(Cat).AssemblyQualifiedName}}"}""";

        // The explicit type argument makes Pet the declared type; inference would pass Dog
        // instead.
        Assert.IsType<Dog>(Read<Pet>(Write<Pet>(new Dog())));
        Assert.Throws<JsonException>(() => Read<Pet>(foreign));
        Assert.IsType<Item>(Read<Item>(foreign));
        Assert.IsType<JsonElement>(Read<object>(foreign));
    }

    [Fact]
    public void A_value_that_could_not_be_read_back_is_refused()
    {
        // The elements are declared as Pet and Shape, neither of which lists the class of the
        // object it holds.
        Assert.Throws<NotSupportedException>(() => Write<Pet[]>([new Cat()]));
        Assert.Throws<NotSupportedException>(() => Write<Shape[]>([new Circle()]));
    }

    [Fact]
    public void The_generic_reader_keeps_what_fits_and_throws_only_for_syntax()
    {
        const string Misfit = """{"count":"many","name":"a","Place":{"X":[],"Y":2}}""";
        Assert.Throws<JsonException>(() => Read<Item>(Misfit));

        Item item = JsonSerializerAPI.Deserialize<Item>(Misfit);

        // "many" leaves count at its initial 1, and the empty array leaves X at 0, while the
        // fitting Y and name are still taken.
        Assert.Equal((1, "a", new Vector2(0, 2)), (item.count, item.name, item.Place));
        Assert.All(["null", "[3]"], json => Assert.Equal(1, JsonSerializerAPI.Deserialize<Item>(json).count));
        // ThrowsAny also accepts subclasses of JsonException, where Throws demands the exact
        // class.
        Assert.ThrowsAny<JsonException>(() => JsonSerializerAPI.Deserialize<Item>("{\"count\":"));
    }

    private static string Write<T>(T value) => JsonSerializerAPI.Serialize(typeof(T), value, isEncryption: false);

    private static T Read<T>(string json) => (T)JsonSerializerAPI.Deserialize(typeof(T), json, isDeserialize: false)!;

    public class Item
    {
        public string? name;
        public int count = 1;

        public Vector2 Place { get; set; }
    }

    public class Hero
    {
        public readonly List<int> levels = [1];
        public Color tint;
        public Color32 skin;
        public float luck;

        public Vector3 Place { get; set; }

        public Dictionary<int, Item> Bag { get; } = [];

        public int Gold { get; private set; }

        public bool IsRich => Gold > 100;

        public void Earn(int gold) => Gold += gold;
    }

    [JsonDerivedType(typeof(Dog), "dog")]
    public abstract class Pet;

    public class Dog : Pet;

    public class Cat : Pet;

    public abstract class Shape;

    public class Circle : Shape;
}
