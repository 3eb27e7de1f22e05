using System.Text.Json;

namespace Spruce.Engine;

/// <summary>
/// A scene file's parsed form, kept so that loading the scene again, or after a preview, reads and parses nothing.
/// Its document is read by one thread at a time: lock the instance while reading.
/// </summary>
internal sealed class ParsedScene
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private ParsedScene(JsonDocument document, string file, DateTime written, long length)
    {
        Document = document;
        File = file;
        Written = written;
        Length = length;
    }

    public JsonDocument Document { get; }

    /// <summary>The file's name as faults give it.</summary>
    public string File { get; }

    private DateTime Written { get; }
    private long Length { get; }

    /// <summary>Whether the file on disk is still the one parsed.</summary>
    public bool Matches(FileInfo info) => info.LastWriteTimeUtc == Written && info.Length == Length;

    /// <summary>Parses the file; text that is not JSON is a content error naming its line.</summary>
    public static ParsedScene Parse(FileInfo info, string file)
    {
        var text = System.IO.File.ReadAllText(info.FullName);
        try { return new ParsedScene(JsonDocument.Parse(text, Options), file, info.LastWriteTimeUtc, info.Length); }
        catch (JsonException e)
        {
            throw new ContentException(file, $"line {(e.LineNumber ?? 0) + 1}", null, null, $"not valid JSON: {e.Message}");
        }
    }
}
