using Spruce.Desktop.Hosting;

namespace Spruce.Desktop.Tests.Hosting;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "spruce-content-folder-tests", Guid.NewGuid().ToString("N"));

    // Folders with content, relative to a temporary root; the program and current folders where the game starts;
    // the content it must find (null: none).
    public static TheoryData<string[], string, string, string?> Layouts => new()
    {
        // The published Linux and Windows folders: content beside the program.
        { ["game"], "game", "elsewhere", "game/content" },
        // The macOS bundle: the program in Contents/MacOS, the content in Contents/Resources, even inside a source tree.
        { ["Spruce.app/Contents/Resources", ""], "Spruce.app/Contents/MacOS", "elsewhere", "Spruce.app/Contents/Resources/content" },
        // Content beside the program comes before a bundle's.
        { ["app/Contents/MacOS", "app/Contents/Resources"], "app/Contents/MacOS", "elsewhere", "app/Contents/MacOS/content" },
        // A build in the source tree: the checkout's content above the program.
        { [""], "src/Spruce.Desktop/bin/Release/net10.0", "elsewhere", "content" },
        // Nothing near the program: the current folder or one above it.
        { ["work"], "program", "work/sub", "work/content" },
        { [], "program", "elsewhere", null },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_game_finds_its_content_beside_the_program_in_its_bundle_above_it_or_from_the_current_folder(
        string[] withContent, string program, string current, string? expected)
    {
        foreach (var folder in withContent) Directory.CreateDirectory(At(folder, "content", "scenes"));
        Directory.CreateDirectory(At(program));
        Directory.CreateDirectory(At(current));

        var found = ContentFolder.Resolve(null, At(program), At(current), out var problem);

        Assert.Equal(expected is null ? null : At(expected), found);
        Assert.Equal(expected is null, problem.Length > 0);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string At(params string[] parts) => Path.GetFullPath(Path.Combine([_root, .. parts.SelectMany(p => p.Split('/'))]));
}
