using Spruce.Engine;

namespace Spruce.Desktop.Hosting;

/// <summary>
/// Finds the content folder: the one asked for, else one beside the program or a folder above it, else one in the
/// current folder or a folder above it.
/// </summary>
public static class ContentFolder
{
    /// <summary>The folder, or null with the reason in <paramref name="problem"/>.</summary>
    public static string? Resolve(string? asked, out string problem)
    {
        problem = "";
        if (asked is not null)
        {
            if (Directory.Exists(asked)) return Path.GetFullPath(asked);
            problem = $"No content folder at {asked}";
            return null;
        }
        var found = ContentStore.Locate(AppContext.BaseDirectory) ?? ContentStore.Locate(Environment.CurrentDirectory);
        if (found is null) problem = "No content folder found beside the program or a folder above it, nor in the current folder or a folder above it; name one with --content DIR";
        return found;
    }
}
