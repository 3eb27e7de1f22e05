using System.Text.Json;

namespace Spruce.Engine;

/// <summary>
/// What a preferences file holds, key by key: whole numbers are kept, any other value (text, fractions, null, numbers
/// too large, objects) cannot be read and is set aside with its key; a file that is no JSON object is set aside whole.
/// </summary>
public sealed class PreferencesReading
{
    private PreferencesReading(Dictionary<string, int> values, List<string> unreadableKeys, string? setAside, string? problem)
    {
        Values = values;
        UnreadableKeys = unreadableKeys;
        SetAside = setAside;
        Problem = problem;
    }

    public Dictionary<string, int> Values { get; }

    /// <summary>Keys whose values could not be read, in file order.</summary>
    public List<string> UnreadableKeys { get; }

    /// <summary>The text to keep aside: the unreadable keys as a JSON object, or the whole file; null when all was read.</summary>
    public string? SetAside { get; }

    /// <summary>What was wrong, for the log; null when all was read.</summary>
    public string? Problem { get; }

    public static PreferencesReading Of(string text)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(text); }
        catch (JsonException e) { return Whole(text, $"not JSON: {e.Message}"); }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Whole(text, $"it holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object of keys");
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            var unreadable = new List<(string key, string raw)>();
            foreach (var property in root.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value))
                {
                    values[property.Name] = value;
                    unreadable.RemoveAll(u => u.key == property.Name);
                }
                else
                {
                    values.Remove(property.Name);
                    unreadable.Add((property.Name, property.Value.GetRawText()));
                }
            }
            if (unreadable.Count == 0) return new PreferencesReading(values, [], null, null);
            var keys = unreadable.Select(u => u.key).ToList();
            var aside = "{\n" + string.Join(",\n", unreadable.Select(u => $"  {JsonSerializer.Serialize(u.key, PreferencesJson.Default.String)}: {u.raw}")) + "\n}\n";
            var named = string.Join(", ", unreadable.Select(u => $"{JsonSerializer.Serialize(u.key, PreferencesJson.Default.String)} ({Shorten(u.raw)})"));
            return new PreferencesReading(values, keys, aside, $"not a whole number: {named}");
        }
    }

    private static PreferencesReading Whole(string text, string problem) => new([], [], text, problem);

    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}
