/*
 * Checks where UserFolders puts data and cache on Linux, Windows and macOS without touching the
 * real environment. Each row gives a system, its variables as NAME=value text and the two expected
 * paths, where null means that no folder can be named.
 */
using Spruce.Desktop.Platform;

namespace Spruce.Desktop.Tests.Platform;

public sealed class UserFoldersTests
{
    private const string WindowsHome = @"C:\Users\ana\AppData";

    public static TheoryData<DesktopSystem, string[], string?, string?> Folders => new()
    {
        { DesktopSystem.Linux, ["HOME=/home/ana"], "/home/ana/.local/share/spruce", "/home/ana/.cache/spruce" },
        { DesktopSystem.Linux, ["HOME=/home/ana/", "XDG_DATA_HOME=/data", "XDG_CACHE_HOME=/tmp/cache"], "/data/spruce", "/tmp/cache/spruce" },
        { DesktopSystem.Linux, ["HOME=/home/ana", "XDG_DATA_HOME=data", "XDG_CACHE_HOME="], "/home/ana/.local/share/spruce", "/home/ana/.cache/spruce" },
        { DesktopSystem.Windows, [$@"APPDATA={WindowsHome}\Roaming", $@"LOCALAPPDATA={WindowsHome}\Local", "HOME=/home/ana"],
            $@"{WindowsHome}\Roaming\Spruce", $@"{WindowsHome}\Local\Spruce\Cache" },
        { DesktopSystem.MacOS, ["HOME=/Users/ana", "XDG_DATA_HOME=/data"], "/Users/ana/Library/Application Support/Spruce", "/Users/ana/Library/Caches/Spruce" },
        { DesktopSystem.Linux, ["HOME="], null, null },
        { DesktopSystem.Windows, ["HOME=/home/ana"], null, null },
        { DesktopSystem.MacOS, [], null, null },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void Each_system_keeps_data_and_cache_where_its_users_expect_them(
        DesktopSystem system, string[] variables, string? data, string? cache)
    {
        // The limit of 2 keeps a later "=" inside the value. "XDG_CACHE_HOME=" becomes an empty
        // string, while a variable left out of the row is looked up as null; the third row shows
        // that an empty or relative XDG path falls back to HOME.
        var environment = variables.Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
        var folders = new UserFolders(system, name => environment.GetValueOrDefault(name));

        Assert.Equal(data, folders.DataFolder());
        Assert.Equal(cache, folders.CacheFolder());
    }
}
