using System.Net.Sockets;

namespace Botworks.Rendering;

/// <summary>
/// Whether a window can be opened at all. On Linux and the other X11 systems the window library crashes the
/// process when it finds no X server, so the program looks first: DISPLAY must name a server that answers.
/// Windows and macOS always have a display.
/// </summary>
public static class DisplayProbe
{
    /// <summary>What the program says, in one line, when it finds no display.</summary>
    public const string NoDisplay =
        "no display to open the window on; run it on a graphical desktop, under xvfb-run (xvfb-run -a dotnet run --project src/Botworks), or with --headless";

    private const int X11BasePort = 6000;
    private static readonly TimeSpan TcpTimeout = TimeSpan.FromSeconds(2);

    public static bool CanOpenWindow()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return true;
        return ServerAnswers(Environment.GetEnvironmentVariable("DISPLAY"));
    }

    /// <summary>
    /// Whether the X server that <paramref name="display"/> names ("[host]:number[.screen]") takes a connection.
    /// A form this does not know is given the benefit of the doubt.
    /// </summary>
    public static bool ServerAnswers(string? display)
    {
        if (string.IsNullOrWhiteSpace(display))
            return false;
        int colon = display.LastIndexOf(':');
        if (colon < 0)
            return true;
        string host = display[..colon];
        string number = display[(colon + 1)..];
        int dot = number.IndexOf('.');
        if (dot >= 0)
            number = number[..dot];
        if (!int.TryParse(number, out int n) || n < 0 || host.Contains('/'))
            return true;
        return host.Length == 0 || host == "unix" ? LocalServerAnswers(n) : TcpServerAnswers(host, X11BasePort + n);
    }

    private static bool LocalServerAnswers(int n)
    {
        string path = "/tmp/.X11-unix/X" + n;
        // The abstract socket is what servers listen on first; the file may be missing in a sandbox.
        return Connects(new UnixDomainSocketEndPoint("\0" + path)) || Connects(new UnixDomainSocketEndPoint(path));
    }

    private static bool Connects(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool TcpServerAnswers(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TcpTimeout) && client.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException)
        {
            return false;
        }
    }
}
