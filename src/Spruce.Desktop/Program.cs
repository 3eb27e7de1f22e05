/*
 * Parses the command line, then either stops with the usage text and an exit code or hands the
 * options to GameLauncher.Run, whose result becomes the process's exit code.
 */
using Spruce.Desktop.Cli;
using Spruce.Desktop.Hosting;

namespace Spruce.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try { options = OptionsParser.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(OptionsParser.Usage);
            return GameLauncher.CannotStart;
        }
        if (options.Help)
        {
            Console.WriteLine(OptionsParser.Usage);
            return GameLauncher.Ok;
        }
        return GameLauncher.Run(options);
    }
}
