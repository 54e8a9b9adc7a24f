/*
 * Parses the command line, then prints the usage or runs the launcher, whose result becomes the
 * exit code; exceptions end as text on standard error and code 2 for a bad command line, 1
 * otherwise.
 */
using Botworks.Launch;

namespace Botworks;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            LaunchOptions options = CommandLine.Parse(args);
            if (options.help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            return Launcher.Run(options);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine("botworks: " + e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        catch (StartFailedException e)
        {
            Console.Error.WriteLine("botworks: " + e.Message);
            return 1;
        }
        catch (Exception e)
        {
            // Prints the whole exception with its stack trace, since an unexpected failure needs
            // more than its message.
            Console.Error.WriteLine("botworks: " + e);
            return 1;
        }
    }
}
