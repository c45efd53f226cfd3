/*
 * Maps the run to a process exit code: a refused command line prints one line to the error stream
 * and gives 2, --help gives 0, and otherwise GameLauncher.Run decides.
 */
namespace Curbside;

public static class Program
{
    public static int Main(string[] args)
    {
        CommandLine commandLine;
        try
        {
            commandLine = CommandLine.Parse(args);
        }
        catch (CommandLineException exception)
        {
            Console.Error.WriteLine($"curbside: {exception.Message} Run with --help to see the options.");
            return GameLauncher.BadCommandLine;
        }
        if (commandLine.ShowHelp)
        {
            Console.WriteLine(CommandLine.Help);
            return GameLauncher.Success;
        }
        // Covers what fails outside the launcher's Guard, such as creating the window.
        try
        {
            return GameLauncher.Run(commandLine);
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"curbside: the game could not start: {exception.Message}");
            return GameLauncher.Failure;
        }
    }
}
