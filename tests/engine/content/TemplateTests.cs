/*
 * Tests how JSON templates are read, derived from a base, copied and reported when faulty. The
 * types at the top are sample content with one field for each kind of value that matters: records,
 * references to objects, assets and other templates, collections and transient values. The
 * constructor writes the content files and restarts the engine on them, then each test loads or
 * parses a template and checks values and, where sharing matters, identity.
 */
namespace Engine.Tests;

public sealed class Stats
{
    /// <summary>
    /// The initial values show through wherever a file leaves a field out, so the tests can tell a
    /// default of 1 from a value that was read.
    /// </summary>
    public float health = 1;
    public float speed = 1;
    public List<int> values = [];
}

public sealed class Recipe : Asset
{
    public int cost;
}

public class Creature : Component
{
    public Stats stats = new();
    public SceneObject? hat;
    /// <summary>
    /// Refers to a component of another template, which a copy goes on pointing at.
    /// </summary>
    public Creature? offspring;
    public Recipe? recipe;
    /// <summary>
    /// Ordered, so that a test can check that the keys keep the order of the file.
    /// </summary>
    public OrderedDictionary<int, string> names = [];
    /// <summary>
    /// Transient: a file cannot set it, and a copy starts at 0.
    /// </summary>
    [Transient] public int age;
}

public sealed class WingedCreature : Creature
{
    public float span;
}

/// <summary>Copied only by the test of the two ways of copying, so that its first copies are made by reflection.</summary>
public sealed class Nest : Component
{
    public Stats stats = new();
    public SceneObject? egg;
    public Recipe? recipe;
    public Dictionary<string, Stats> byName = [];
    public int[] counts = [];
    [Transient] public int warmth;

    /// <summary>
    /// Stored makes a property with a private setter part of what is copied.
    /// </summary>
    [Stored] public float Height { get; private set; }

    /// <summary>
    /// The only way for a test to give Height a value, as its setter is private.
    /// </summary>
    public void Raise(float height) => Height = height;
}

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// Loop and Broken are faulty on purpose. They are reported only when something uses them, or
    /// the tests that leave them alone would fail on disposal.
    /// </summary>
    public TemplateTests() => Restart(
        ("Recipe.json", """{ "$type": "Recipe", "cost": 3 }"""),
        ("Quick.json", """{ "$type": "Stats", "speed": 9 }"""),
        ("Loop.json", """{ "base": "Loop" }"""),
        ("Broken.json", "{\n  \"name\" 1 }"),
        ("Base.json", """
            { "Creature": { "stats": { "health": 5, "values": [1] }, "hat": "./Hat", "offspring": "Kinds/Winged", "recipe": "Recipe" },
              "children": [{ "name": "Hat", "position": [0, 1] }] }
            """),
        ("Kinds/Winged.json", """
            { "base": "Base", "WingedCreature": { "span": 2, "stats": { "speed": 7 }, "names": { "2": "b", "1": "a" } },
              "children": [{ "name": "Hat", "scale": 3 }, { "name": "Wing" }] }
            """));

    [Fact]
    public void A_derived_template_narrows_the_component_and_merges_records_and_children()
    {
        // One component of exactly the derived type: WingedCreature takes the place of the base's
        // Creature and does not stand beside it.
        var winged = Assert.IsType<WingedCreature>(Assert.Single(Resources.LoadAll<Creature>("Kinds")));

        // Health 5 comes from Base and speed 7 from Winged, so the record is merged field by
        // field.
        Assert.Equal(("Winged", 5, 7, 2), (winged.Name, winged.stats.health, winged.stats.speed, winged.span));
        Assert.Equal(["Hat", "Wing"], winged.Object.Children.Select(child => child.Name));
        // The hat is matched by name: its position comes from Base, its scale from Winged.
        Assert.Equal(new Pose(new Vector2(0, 1), 0, new Vector2(3)), winged.hat!.LocalPose);
        // The reference inherited from Base names Winged, which here is the very template that
        // holds it.
        Assert.Same(winged, winged.offspring);
    }

    [Fact]
    public void A_copy_has_its_own_records_points_inside_itself_and_shares_assets_and_other_templates()
    {
        var template = Resources.Load<Creature>("Base");
        template.age = 4;

        var copy = template.Object.Copy().Require<Creature>();
        copy.stats.values.Add(2);

        // The 2 was added to the copy's list only, so the template's list must still be [1].
        Assert.Equal([1], template.stats.values);
        Assert.Equal(("Base", 5, 0), (copy.Name, copy.stats.health, copy.age));
        // The path inside the template leads to the copy's own hat, while the recipe below stays
        // one shared asset.
        Assert.Same(copy.Object.Find("Hat"), copy.hat);
        Assert.Same(template.recipe, copy.recipe);
        Assert.True(copy.offspring!.Object.IsTemplate);
        // The keys come as the file lists them, 2 before 1, and not sorted.
        Assert.Equal([2, 1], copy.offspring.Object.Copy().Require<Creature>().names.Keys);
    }

    [Fact]
    public void Copies_made_by_reflection_during_the_start_and_by_the_compiled_plan_after_it_are_alike()
    {
        var template = Spawn("""
            { "Nest": { "stats": { "health": 3, "values": [4] }, "egg": "./Egg", "recipe": "Recipe", "counts": [5, 6],
                        "byName": { "a": { "speed": 2 } } },
              "children": [{ "name": "Egg" }] }
            """).Require<Nest>();
        template.warmth = 8;
        template.Raise(1.5f);

        var copies = new List<Nest>();
        for (var i = 0; i < 20; i++)
            copies.Add(template.Object.Copy().Require<Nest>());
        // Marks the start as over between the two batches of 20. Both go into one list and have to
        // pass the same checks.
        App.IsStartOver = true;
        for (var i = 0; i < 20; i++)
            copies.Add(template.Object.Copy().Require<Nest>());

        foreach (var copy in copies)
        {
            // Health was read, speed kept its default, Height was copied through its private
            // setter, and warmth went back from 8 to 0.
            Assert.Equal((3, 1, 1.5f, 0), (copy.stats.health, copy.stats.speed, copy.Height, copy.warmth));
            Assert.NotSame(template.stats, copy.stats);
            Assert.Equal([4], copy.stats.values);
            Assert.NotSame(template.stats.values, copy.stats.values);
            Assert.Same(copy.Object.Find("Egg"), copy.egg);
            Assert.Same(template.recipe, copy.recipe);
            Assert.Equal([5, 6], copy.counts);
            Assert.NotSame(template.counts, copy.counts);
            Assert.Equal(2, copy.byName["a"].speed);
            Assert.NotSame(template.byName["a"], copy.byName["a"]);
        }
    }

    [Fact]
    public void A_path_in_place_of_a_record_replaces_it_whole()
    {
        var stats = Spawn("""{ "base": "Base", "Creature": { "stats": "Quick" } }""").Require<Creature>().stats;
        // Health is the default 1 and not Base's 5, because nothing of the replaced record is
        // merged in.
        Assert.Equal((1, 9), (stats.health, stats.speed));
    }

    /// <summary>
    /// Inline is the name given to a template parsed from text instead of a file. A fault in a file
    /// used as base is reported under that file's own name, with the line where the JSON cannot be
    /// read.
    /// </summary>
    [Theory]
    [InlineData("""{ "Creature": { "stats": { "helth": 1 } } }""", "Inline: Creature.stats.helth: Stats has no field \"helth\"")]
    [InlineData("""{ "Creature": { "age": 1 } }""", "Inline: Creature.age: Creature has no field")]
    [InlineData("""{ "children": [{}, { "Creature": { "hat": "Nowhere" } }] }""", "Inline: children[1].Creature.hat: there is no object")]
    [InlineData("""{ "Creature": { "recipe": "../content/Recipe" } }""", "Inline: Creature.recipe: there is no Recipe")]
    [InlineData("""{ "Creature": { "stats": { "values": [1, "x"] } } }""", "Inline: Creature.stats.values[1]: expected a whole number")]
    [InlineData("""{ "Creature": { "stats": { "$type": "System.IO.FileInfo" } } }""", "Inline: Creature.stats.$type: there is no Stats")]
    [InlineData("""{ "Dragon": {} }""", "Inline: Dragon: there is no Component called \"Dragon\"")]
    [InlineData("""{ "base": "Loop" }""", "Loop.json: base: the file is its own base")]
    [InlineData("""{ "base": "Broken" }""", "Broken.json: line 2: this is not valid JSON")]
    public void A_fault_names_its_file_and_place(string json, string expected)
    {
        Resources.ParseTemplate(json);
        // Only the first error is checked, but taking them clears the rest, so errors that follow
        // from it do not fail the test.
        Assert.StartsWith(expected, TakeErrors()[0]);
    }
}
