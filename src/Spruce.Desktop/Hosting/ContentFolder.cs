using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// Finds the content folder: the one asked for, else one beside the program, in its macOS bundle's resources or a
/// folder above it, else one in the current folder or a folder above it.
/// </summary>
public static class ContentFolder
{
    /// <summary>The folder, or null with the reason in <paramref name="problem"/>.</summary>
    public static string? Resolve(string? asked, out string problem) =>
        Resolve(asked, AppContext.BaseDirectory, Environment.CurrentDirectory, out problem);

    /// <summary>The same lookup from a given program folder and current folder.</summary>
    public static string? Resolve(string? asked, string programFolder, string currentFolder, out string problem)
    {
        problem = "";
        if (asked is not null)
        {
            if (Directory.Exists(asked)) return Path.GetFullPath(asked);
            problem = $"No content folder at {asked}";
            return null;
        }
        // A macOS bundle keeps its data apart from the code: Contents/MacOS holds the program, Contents/Resources the
        // content. It comes before the folders above, which in a source tree may hold another content folder.
        var found = Holding(programFolder) ?? Holding(Path.Combine(programFolder, "..", "Resources"))
            ?? ContentStore.Locate(programFolder) ?? ContentStore.Locate(currentFolder);
        if (found is null) problem = "No content folder found beside the program, in its bundle's Resources or a folder above it, nor in the current folder or a folder above it; name one with --content DIR";
        return found;
    }

    // A content folder right in this folder, as the engine's own lookup recognises one: it holds the scenes.
    private static string? Holding(string folder)
    {
        var content = Path.GetFullPath(Path.Combine(folder, "content"));
        return Directory.Exists(Path.Combine(content, "scenes")) ? content : null;
    }
}
