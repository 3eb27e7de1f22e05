namespace Spruce.Desktop.Tests;

public sealed class ReadmeTests
{
    [Fact]
    public void The_readme_installs_the_virtual_display_with_every_package_ci_installs_for_it()
    {
        static string[] Packages(string line) => line[(line.IndexOf(" install ", StringComparison.Ordinal) + 9)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(w => !w.StartsWith('-')).Order().ToArray();
        var ci = File.ReadLines(Path.Combine(DesktopApp.RepoRoot, ".ci", "run")).Single(l => l.Contains("apt-get install") && l.Contains("xvfb"));
        var readme = File.ReadLines(Path.Combine(DesktopApp.RepoRoot, "README.md")).Single(l => l.Contains("apt-get install xvfb"));

        Assert.Equal(Packages(ci), Packages(readme));
    }
}
