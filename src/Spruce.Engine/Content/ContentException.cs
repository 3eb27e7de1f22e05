/*
 * Carries the parts of a content error as properties and joins them into one readable message.
 */
namespace Spruce.Engine;

/// <summary>Bad content: names the file, the place in it, the object and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string path, string? objectName, string? field, string problem)
        : base(Describe(file, path, objectName, field, problem))
    {
        File = file;
        JsonPath = path;
        ObjectName = objectName;
        Field = field;
    }

    public string File { get; }
    public string JsonPath { get; }
    public string? ObjectName { get; }
    public string? Field { get; }

    private static string Describe(string file, string path, string? objectName, string? field, string problem)
    {
        // Absent parts drop out: "a.json: problem" with only a file, "a.json at p: object 'Door',
        // field 'size': problem" with everything. A field without an object is left out of the
        // message.
        var where = string.IsNullOrEmpty(path) ? file : $"{file} at {path}";
        var what = objectName is null ? "" : field is null ? $" object '{objectName}':" : $" object '{objectName}', field '{field}':";
        return $"{where}:{what} {problem}";
    }
}
