/*
 * Compares the packages on the CI script's install line with those on the README's, so that
 * neither list changes alone. Single also fails the test when either file has no such line or more
 * than one.
 */
using System.Text.RegularExpressions;

namespace Spruce.Desktop.Tests;

public sealed partial class ReadmeTests
{
    [Fact]
    public void The_readme_installs_the_virtual_display_with_every_package_ci_installs_for_it()
    {
        // Options such as "-y" are dropped and the names sorted, so only the set of packages
        // counts.
        static string[] Packages(string line) => Install().Match(line).Groups[1].Value
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => !w.StartsWith('-')).Order().ToArray();
        var ci = File.ReadLines(Path.Combine(DesktopApp.RepoRoot, ".ci", "run")).Single(l => Install().IsMatch(l) && l.Contains(" xvfb ", StringComparison.Ordinal));
        var readme = File.ReadLines(Path.Combine(DesktopApp.RepoRoot, "README.md")).Single(l => l.Contains("apt-get install xvfb", StringComparison.Ordinal));

        Assert.Equal(Packages(ci), Packages(readme));
    }

    // CI installs through its own apt_install helper; the README names apt-get.
    [GeneratedRegex(@"(?:apt-get install|apt_install)\s+([^;]+)")]
    private static partial Regex Install();
}
