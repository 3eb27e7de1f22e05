/*
 * Checks the messages a ContentException carries when scene JSON, sounds or pictures are faulty.
 * Apart from the missing-scene test, which needs no file, each test writes a broken one under the
 * test content folder, loads it through a headless host or a ContentStore, compares the message
 * and deletes the file in a finally block. Scene cases go through the shared Load helper, which
 * returns the message for the test to inspect.
 */
namespace Spruce.Engine.Tests;

public class SceneLoadErrorTests
{
    /// <summary>
    /// Assert.Throws accepts exactly ContentException, so a load that succeeds or fails with
    /// another type, even a derived one, fails the test here. The file is deleted either way.
    /// </summary>
    private static string Load(string json)
    {
        // Eight hex digits of a new GUID keep tests that share the folder off each other's files.
        // The "Broken" prefix is what the theory's first assertion looks for.
        var name = "Broken" + Guid.NewGuid().ToString("N")[..8];
        var path = Path.Combine(TestHosts.ContentRoot, "scenes", name + ".json");
        File.WriteAllText(path, json);
        try
        {
            return Assert.Throws<ContentException>(() => TestHosts.Empty().Load(name)).Message;
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Each row holds the JSON, the path to the fault counted from zero, the owner and the problem.
    /// The owner is the nearest object: for the fault in objects[0].children[0] it is 'B', not its
    /// parent 'A'. The misspelt 'lable' must stay so, since TapCounter has 'label'; the correctly
    /// spelt row fails because 'A' carries no Text.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "NoSuchThing" } ] } ] }""",
        "objects[0].components[0]", "object 'A', field 'type'", "unknown component or behaviour 'NoSuchThing'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "TapCounter", "lable": "A" } ] } ] }""",
        "objects[0].components[0].lable", "object 'A', field 'lable'", "TapCounter has no public field 'lable'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "TapCounter", "touches": "many" } ] } ] }""",
        "objects[0].components[0].touches", "object 'A', field 'touches'", "expected a whole number")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "TapCounter", "target": "Ghost" } ] } ] }""",
        "objects[0].components[0].target", "object 'A', field 'target'", "no object named 'Ghost'")]
    [InlineData("""{ "objects": [ { "name": "A", "components": [ { "type": "TapCounter", "label": "A" } ] } ] }""",
        "objects[0].components[0].label", "object 'A', field 'label'", "object 'A' has no Text")]
    [InlineData("""{ "objects": [ { "name": "A", "children": [ { "name": "B", "sprite": { "image": "nothing/here" } } ] } ] }""",
        "objects[0].children[0].sprite.image", "object 'B', field 'image'", "no picture 'art/nothing/here.svg'")]
    [InlineData("""{ "objects": [ { "name": "A", "audio": { "clip": "silence" } } ] }""",
        "objects[0].audio.clip", "object 'A', field 'clip'", "no sound 'sounds/silence.wav'")]
    [InlineData("""{ "objects": [ { "name": "A", "sprite": { "sortingLayerName": "Nowhere" } } ] }""",
        "objects[0].sprite.sortingLayerName", "object 'A', field 'sortingLayerName'", "unknown sorting layer 'Nowhere'")]
    [InlineData("""{ "objects": [ { "name": "A", "wobble": 1 } ] }""",
        "objects[0].wobble", "object 'A', field 'wobble'", "unknown key")]
    public void A_fault_names_the_file_the_place_the_object_and_the_field(string json, string place, string who, string problem)
    {
        var message = Load(json);
        Assert.StartsWith("Content/scenes/Broken", message);
        // The closing colon pins the end of the path: 'objects[0].components[0]:' would not match
        // a message that went on to '.lable'.
        Assert.Contains($".json at {place}:", message);
        Assert.Contains(who, message);
        Assert.Contains(problem, message);
    }

    [Fact]
    public void Broken_json_names_the_line()
    {
        // Counted from one, the third line holds the doubled comma that breaks the syntax.
        var message = Load("{\n  \"objects\": [\n    { \"name\": \"A\" ,, }\n  ]\n}");
        Assert.Contains("at line 3:", message);
    }

    [Fact]
    public void A_missing_scene_names_its_file()
    {
        var error = Assert.Throws<ContentException>(() => TestHosts.Empty().Load("Nowhere"));
        Assert.Equal("Content/scenes/Nowhere.json: no scene named 'Nowhere'", error.Message);
    }

    [Fact]
    public void A_sound_that_cannot_be_decoded_is_told_apart_from_a_missing_one()
    {
        var name = "broken" + Guid.NewGuid().ToString("N")[..8];
        var path = Path.Combine(TestHosts.ContentRoot, "sounds", name + ".wav");
        // The file exists, so the lookup succeeds and the failure has to come from decoding its
        // contents.
        File.WriteAllText(path, "RIFF, but no more");
        try
        {
            var message = Load($$"""{ "objects": [ { "name": "A", "audio": { "clip": "{{name}}" } } ] }""");
            Assert.Contains($"sounds/{name}.wav: could not be decoded", message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// The first two rows are not complete XML. The others are well formed, but carry a width or
    /// height that is refused, and the message quotes the attribute as written, down to the 'px' in
    /// '-Infinitypx'.
    /// </summary>
    [Theory]
    [InlineData("", "not a readable SVG picture")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect", "not a readable SVG picture")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"0.1\" height=\"10\"/>", "object 'svg', field 'width': '0.1' is not a picture size")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"1e12\"/>", "object 'svg', field 'height': '1e12' is not a picture size")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"Infinity\" height=\"10\"/>", "object 'svg', field 'width': 'Infinity' is not a picture size")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"20\" height=\"-Infinitypx\"/>", "object 'svg', field 'height': '-Infinitypx' is not a picture size")]
    public void A_broken_picture_names_its_file(string svg, string problem)
    {
        var name = "broken" + Guid.NewGuid().ToString("N")[..8];
        var path = Path.Combine(TestHosts.ContentRoot, "art", name + ".svg");
        File.WriteAllText(path, svg);
        try
        {
            // Asks the store directly, with no scene in between, so the message opens with the
            // picture's own path.
            var error = Assert.Throws<ContentException>(() => new ContentStore(TestHosts.ContentRoot).Art(name));
            Assert.StartsWith($"Content/art/{name}.svg: {problem}", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
