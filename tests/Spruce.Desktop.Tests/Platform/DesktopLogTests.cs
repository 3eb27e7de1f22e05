/*
 * Opens the log in a data folder through DesktopLog, writes notes and reads the resulting file
 * back as plain text. One test checks that runs, one after another or at once, add to the same
 * file; the other checks that old text is moved aside and dropped once a byte limit is reached.
 */
using Spruce.Desktop.Platform;

namespace Spruce.Desktop.Tests.Platform;

public sealed class DesktopLogTests
{
    private readonly string _folder = DesktopApp.DataFolder();
    private string LogFile => Path.Combine(_folder, DesktopLog.FileName);

    [Fact]
    public void Each_run_appends_after_a_line_that_marks_it_and_two_runs_at_once_keep_both()
    {
        using (var earlier = DesktopLog.Open(_folder)) earlier.Note("earlier run");
        using (var first = DesktopLog.Open(_folder))
        using (var second = DesktopLog.Open(_folder))
        {
            first.Note("first copy");
            second.Note("second copy");
            first.Note("first copy again");
        }

        var lines = File.ReadAllLines(LogFile);
        Assert.Equal(3, lines.Count(l => l.StartsWith("=== Spruce run started", StringComparison.Ordinal)));
        // The order holds only if a note reaches the file when it is made. Notes held back until
        // dispose would put "first copy again" before "second copy".
        Assert.Equal(["earlier run", "first copy", "second copy", "first copy again"], lines.Where(l => !l.StartsWith("===", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_log_is_kept_to_its_limit_with_one_older_file_beside_it()
    {
        const int limit = 4000;
        for (var run = 0; run < 3; run++)
        {
            using var log = DesktopLog.Open(_folder, byteLimit: limit);
            // One run writes about 3,700 bytes, so three write some 11,000: more than the log and
            // its one older file may hold together.
            for (var i = 0; i < 100; i++) log.Note($"run {run} line {i} of a long run of lines");
        }

        Assert.True(new FileInfo(LogFile).Length <= limit + 100);
        Assert.True(new FileInfo(LogFile + ".1").Length <= limit + 100);
        Assert.EndsWith("run 2 line 99 of a long run of lines", File.ReadAllText(LogFile).TrimEnd());
    }
}
