using Spruce.Engine;

namespace Spruce.Desktop.Tests.Art;

/// <summary>A throw-away folder of one-colour square SVGs and a raster cache beside them.</summary>
public sealed class ArtFolder : IDisposable
{
    public const uint Red = 0xFF0000FF;
    public const uint Blue = 0x0000FFFF;

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "spruce-art-tests", Guid.NewGuid().ToString("N"));

    public ArtFolder() => Directory.CreateDirectory(Root);

    public string CacheFolder => Path.Combine(Root, "cache");

    /// <summary>A square picture of one colour ("#RRGGBB"), written now.</summary>
    public ArtAsset Square(string name, string colour, int width = 40, int height = 40)
    {
        var path = Path.Combine(Root, name + ".svg");
        File.WriteAllText(path,
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="{colour}"/></svg>""");
        return new ArtAsset(name, path, width, height);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
