/*
 * Covers a missing display at two levels. The probe is asked directly about display names, and the
 * built program is started as a child process without any display to see its exit code and output.
 * A child is needed because the test changes environment variables, which the test process shares
 * with its other tests.
 */
using System.Diagnostics;
using Botworks.Rendering;

namespace Botworks.Tests.Rendering;

/// <summary>Started where no window can be opened, the program says so in one line instead of crashing.</summary>
public sealed class NoDisplayTests
{
    // Display 77 is one no test machine runs a server on; a form the probe does not know is let through.
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData(":77", false)]
    [InlineData("unix:77.0", false)]
    [InlineData("/private/tmp/com.apple.launchd.x/org.xquartz:0", true)]
    [InlineData("display", true)]
    public void A_display_is_there_only_when_its_server_answers(string? display, bool expected)
    {
        Assert.Equal(expected, DisplayProbe.ServerAnswers(display));
    }

    [Fact]
    public void Without_a_display_the_window_run_prints_one_line_and_exits_with_1()
    {
        // Only on Linux does taking away the two variables below leave a program without a
        // display.
        if (!OperatingSystem.IsLinux())
            return;
        string dataDir = Path.Combine(Path.GetTempPath(), "botworks-nodisplay-" + Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The program's path comes first, because dotnet passes what follows it on to the program.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Botworks.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        // The child starts from a copy of this process's environment, so a developer's own display
        // has to be removed, under X11 and Wayland alike.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using Process program = Process.Start(start)!;
        string output = program.StandardOutput.ReadToEnd();
        string[] errors = program.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        program.WaitForExit();
        // The run may end before it makes the folder, and Directory.Delete throws when there is
        // none.
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, true);

        Assert.Equal(1, program.ExitCode);
        // The message belongs on the error stream alone.
        Assert.Equal("", output);
        string line = Assert.Single(errors);
        Assert.Contains("no display", line);
        Assert.Contains("xvfb-run", line);
        Assert.Contains("--headless", line);
    }
}
