/*
 * Checks how preferences are stored, reloaded and rescued from damage. SetInt writes to disk at
 * once, so a second Preferences on the same folder plays the part of a restarted game. Damaged
 * content is moved to a .corrupt file beside the original, and what can be read stays in use. When
 * reading or writing fails outright, values live on in memory and the log says why.
 */
namespace Spruce.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so stored values
    /// do not carry over from one to the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("spruce-prefs-").FullName;
    private readonly GameLog _log = new();
    private string PrefsFile => Path.Combine(_folder, Preferences.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_zero()
    {
        new Preferences(_folder, _log).SetInt("Consent", 1);
        var again = new Preferences(_folder, _log);
        Assert.Equal(1, again.GetInt("Consent"));
        Assert.Equal(0, again.GetInt("IsWeRated"));
        // A finished write must not leave its temporary file behind.
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Fact]
    public void A_torn_write_leaves_the_last_complete_file_in_force()
    {
        new Preferences(_folder, _log).SetInt("Consent", 1);
        File.WriteAllText(PrefsFile + ".tmp", "{\"Consent\":1,\"IsWe");  // the process died mid-write

        // The leftover .tmp is not taken for the real file, and it must not block the next write
        // either.
        var again = new Preferences(_folder, _log);
        Assert.Equal(1, again.GetInt("Consent"));
        again.SetInt("IsWeRated", 1);
        Assert.Equal(1, new Preferences(_folder, _log).GetInt("IsWeRated"));
    }

    /// <summary>
    /// None of these counts as a stored int: a quoted number, a decimal form, null and 1e20, far
    /// beyond the int range, are turned down just like an object or a list.
    /// </summary>
    [Theory]
    [InlineData("\"yes\"")]
    [InlineData("\"1\"")]
    [InlineData("1.0")]
    [InlineData("null")]
    [InlineData("1e20")]
    [InlineData("{\"on\": 1}")]
    [InlineData("[1]")]
    public void A_value_that_cannot_be_read_is_set_aside_with_its_key_and_every_other_key_is_kept(string bad)
    {
        // With $$ the single braces are literal JSON and {{bad}} is filled in. Good keys stand on
        // both sides of the bad value, so a reader that gave up there would lose IsWeRated.
        File.WriteAllText(PrefsFile, $$"""{"Spruce.RoomFinished.2": 1, "ConsentSet": 1, "Consent": {{bad}}, "IsWeRated": 1}""");

        var prefs = new Preferences(_folder, _log);

        string[] keys = ["Spruce.RoomFinished.2", "ConsentSet", "IsWeRated", "Consent"];
        Assert.Equal([1, 1, 1, 0], keys.Select(prefs.GetInt));
        Assert.False(prefs.HasKey("Consent"));
        Assert.Contains(_log.Lines, l => l.Contains("set aside as prefs.json.corrupt") && l.Contains("\"Consent\""));
        var aside = File.ReadAllText(PrefsFile + ".corrupt");
        Assert.Contains("\"Consent\"", aside);
        Assert.Contains(bad, aside);
        // The copy holds the bad entry, not the whole file.
        Assert.DoesNotContain("IsWeRated", aside);
        // Set aside once: the next start finds a clean file and keeps everything.
        Assert.Equal(1, new Preferences(_folder, _log).GetInt("IsWeRated"));
        // The pattern also matches names such as .corrupt.2, so setting something aside again on
        // the restart would show up here.
        Assert.Single(Directory.EnumerateFiles(_folder, "*.corrupt*"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    public void A_file_that_is_no_object_of_keys_is_set_aside_whole_and_an_earlier_copy_is_never_overwritten(string content)
    {
        // One bad value produces the first .corrupt file, so the damaged file that follows has to
        // take the next free name, .corrupt.2.
        File.WriteAllText(PrefsFile, "{\"Consent\": \"yes\"}");
        _ = new Preferences(_folder, _log);
        var first = File.ReadAllText(PrefsFile + ".corrupt");
        File.WriteAllText(PrefsFile, content);

        var prefs = new Preferences(_folder, _log);

        Assert.Equal(0, prefs.GetInt("Consent"));
        Assert.Equal(first, File.ReadAllText(PrefsFile + ".corrupt"));
        Assert.Equal(content, File.ReadAllText(PrefsFile + ".corrupt.2"));
        Assert.Contains(_log.Lines, l => l.Contains("set aside as prefs.json.corrupt.2"));
        // With the damaged file out of the way, storing works again and survives a restart.
        prefs.SetInt("Consent", 1);
        Assert.Equal(1, new Preferences(_folder, _log).GetInt("Consent"));
    }

    [Fact]
    public void A_write_keeps_the_keys_another_copy_stored_since_this_one_read_the_file()
    {
        // Both copies read an empty folder, so neither holds the other's keys in memory yet.
        var first = new Preferences(_folder, _log);
        var second = new Preferences(_folder, _log);

        first.SetInt("Spruce.RoomFinished.2", 1);
        second.SetInt("Spruce.RoomFinished.3", 1);
        // Storing only what this copy remembers would drop RoomFinished.3, so a write has to take
        // in what is on disk at that moment.
        first.SetInt("Consent", 1);

        var stored = new Preferences(_folder, _log);
        string[] keys = ["Spruce.RoomFinished.2", "Spruce.RoomFinished.3", "Consent"];
        Assert.Equal([1, 1, 1], keys.Select(stored.GetInt));
        // The key stored by the other copy can now be read here too, without a restart.
        Assert.Equal(1, first.GetInt("Spruce.RoomFinished.3"));
    }

    [Fact]
    public void An_unwritable_folder_is_logged_not_fatal()
    {
        // The data folder's path names an ordinary file, so nothing can be created beneath it.
        var blocked = Path.Combine(_folder, "file-not-folder");
        File.WriteAllText(blocked, "");
        var prefs = new Preferences(blocked, _log);
        prefs.SetInt("Consent", 1);
        Assert.Equal(1, prefs.GetInt("Consent"));
        Assert.Contains(_log.Lines, l => l.StartsWith("Could not store preferences", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_left_alone_and_never_stored_over()
    {
        // Reading this file fails with an I/O error, even for a user who may read everything.
        File.CreateSymbolicLink(PrefsFile, "/proc/self/mem");

        var prefs = new Preferences(_folder, _log);
        prefs.SetInt("Consent", 1);

        Assert.Equal(1, prefs.GetInt("Consent"));
        // Moving a new file into place would replace the link with a plain file, so the surviving
        // link shows that the write was held back.
        Assert.Equal("/proc/self/mem", new FileInfo(PrefsFile).LinkTarget);
        Assert.False(File.Exists(PrefsFile + ".corrupt"));
        Assert.Contains(_log.Lines, l => l.Contains("could not be read") && l.Contains("playing on defaults"));
    }

    [Fact]
    public void What_preferences_say_while_they_load_reaches_the_log_sinks_added_later()
    {
        File.WriteAllText(PrefsFile, "not json at all");
        var engine = new GameEngine(new EngineOptions { ContentRoot = TestHosts.ContentRoot, DataFolder = _folder });
        var sink = new List<string>();

        // The engine loads its preferences in the constructor, before a sink can be attached, so
        // the log has to pass earlier lines on to a new sink.
        engine.Log.AddSink(sink.Add);

        Assert.Contains(sink, l => l.Contains("set aside as prefs.json.corrupt"));
    }
}
