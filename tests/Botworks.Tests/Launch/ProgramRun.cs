using Botworks.Game.Foundation;
using Botworks.Platform.Files;
using Botworks.Platform.Hosting;

namespace Botworks.Tests.Launch;

/// <summary>The program run as from a shell, in a fresh game state: its exit code and the lines of its error stream.</summary>
internal sealed record ProgramRun(int code, string[] errorLines)
{
    public static ProgramRun Of(params string[] args)
    {
        GameState.ResetAll();
        QuitHooks.Reset();
        ReportSections.Clear();
        Warnings.Reset();
        TextWriter before = Console.Error;
        var error = new StringWriter();
        Console.SetError(error);
        try
        {
            int code = Program.Main(args);
            return new ProgramRun(code, error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Console.SetError(before);
            PersistentData.UseFolder(null);
            Warnings.Reset();
        }
    }
}
