namespace Botworks.Rendering;

/// <summary>The window could not be opened: there is no display to open it on.</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException()
        : base("no display to open the window on; run it on a graphical desktop, under xvfb-run (xvfb-run -a dotnet run --project src/Botworks), or with --headless")
    {
    }
}
