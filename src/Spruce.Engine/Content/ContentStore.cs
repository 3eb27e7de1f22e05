using System.Xml;

namespace Spruce.Engine;

/// <summary>The content folder: scenes/*.json, art/**/*.svg, sounds/**/*.wav. Assets are named by path without extension.</summary>
public sealed class ContentStore
{
    private readonly Dictionary<string, ArtAsset?> _art = [];
    private readonly Dictionary<string, AudioClip?> _clips = [];
    private readonly Dictionary<string, ParsedScene> _scenes = [];

    public ContentStore(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public string ScenePath(string name) => Path.Combine(Root, "scenes", name + ".json");

    public bool HasScene(string name) => IsInside(ScenePath(name)) && File.Exists(ScenePath(name));

    // Art, Clip and Scene may also be called by a host reading an upcoming scene on another thread.

    public ArtAsset? Art(string name)
    {
        lock (_art)
        {
            if (_art.TryGetValue(name, out var cached)) return cached;
            var path = Path.Combine(Root, "art", name + ".svg");
            ArtAsset? art = null;
            if (IsInside(path) && File.Exists(path) && ReadSize(path) is var (w, h))
                art = new ArtAsset(name, path, w, h);
            return _art[name] = art;
        }
    }

    private (int width, int height)? ReadSize(string path)
    {
        try { return SvgSize.Read(path, RelativeName(path)); }
        catch (XmlException e) { throw new ContentException(RelativeName(path), "", null, null, $"not a readable SVG picture: {e.Message}"); }
    }

    public AudioClip? Clip(string name)
    {
        lock (_clips)
        {
            if (_clips.TryGetValue(name, out var cached)) return cached;
            var path = Path.Combine(Root, "sounds", name + ".wav");
            AudioClip? clip = null;
            if (IsInside(path) && File.Exists(path))
                clip = new AudioClip(name, path, WavLength.Read(path)
                    ?? throw new ContentException(RelativeName(path), "", null, null, "could not be decoded: not a PCM WAV file"));
            return _clips[name] = clip;
        }
    }

    /// <summary>A scene file, parsed on first use and again only when the file changed; a missing file is a content error.</summary>
    internal ParsedScene Scene(string name)
    {
        var path = ScenePath(name);
        var info = new FileInfo(path);
        if (!IsInside(path) || !info.Exists)
            throw new ContentException(RelativeName(path), "", null, null, $"no scene named '{name}'");
        lock (_scenes)
        {
            if (_scenes.TryGetValue(name, out var kept) && kept.Matches(info)) return kept;
            return _scenes[name] = ParsedScene.Parse(info, RelativeName(path));
        }
    }

    public string RelativeName(string path) => Path.GetRelativePath(Path.GetDirectoryName(Root) ?? Root, path);

    private bool IsInside(string path) => Path.GetFullPath(path).StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>Finds the content folder: beside the program or in a parent folder of it.</summary>
    public static string? Locate(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "scenes"))) return candidate;
        }
        return null;
    }
}
