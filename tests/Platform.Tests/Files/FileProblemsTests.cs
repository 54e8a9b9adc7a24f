/*
 * Checks the reasons FileProblems gives for refusing a path, and that CheckedRead refuses to read
 * for the same reasons. The constructor fills a new temp folder with one example of each awkward
 * entry, the theories turn row names into paths through At, and AssertProblem compares the reason,
 * where null means the path is accepted. Most rows depend on Unix file types, so tests return
 * early on systems that lack them.
 */
using Botworks.Platform.Files;

namespace Botworks.Platform.Tests.Files;

/// <summary>
/// Bad paths in each role: read whole, written, used as the data folder. Names are inside a fixture folder
/// that holds <c>small.txt</c> (5 bytes), <c>folder/</c>, <c>pipe</c>, a dangling link and a link loop;
/// names starting with "/" are the system's own.
/// </summary>
public sealed class FileProblemsTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public FileProblemsTests()
    {
        File.WriteAllText(_temp["small.txt"], "hello");
        Directory.CreateDirectory(_temp["folder"]);
        if (OperatingSystem.IsWindows())
            return;
        _temp.Pipe("pipe");
        File.CreateSymbolicLink(_temp["dangling"], _temp["nowhere"]);
        // Each link names the other, so following either never reaches a file. A link can be
        // created before its target exists, which is why the first of the pair succeeds.
        File.CreateSymbolicLink(_temp["loop1"], _temp["loop2"]);
        File.CreateSymbolicLink(_temp["loop2"], _temp["loop1"]);
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// "{long}" grows to 300 characters, above the 255 bytes that common Linux file systems allow
    /// for one name.
    /// </summary>
    private string At(string name) => name.StartsWith('/') ? name : _temp[name.Replace("{long}", new string('x', 300), StringComparison.Ordinal)];

    [Theory]
    [InlineData("small.txt", null)]
    [InlineData("missing.txt", "no such file")]
    [InlineData("folder", "a folder, not a file")]
    [InlineData("pipe", "a pipe, not a file")]
    [InlineData("/dev/zero", "a device, not a file")]
    [InlineData("dangling", "a link that leads to no file")]
    [InlineData("loop1", "a link that leads to no file")]
    [InlineData("big.txt", "larger than 10 bytes")]
    public void A_file_is_read_whole_only_when_it_is_a_regular_file_of_a_sane_size(string name, string? problem)
    {
        if (OperatingSystem.IsWindows())
            return;
        // These are 11 bytes, one more than the limit of 10 passed below, while small.txt with 5
        // bytes stays under it.
        File.WriteAllText(_temp["big.txt"], "eleven char");

        string? found = FileProblems.ForReading(At(name), 10);
        // The read must be refused before any content is awaited: a pipe without a writer would
        // block and /dev/zero has no end, so a missing check would hang the test instead of
        // failing it.
        Exception? refused = Record.Exception(() => CheckedRead.AllText(At(name), 10));

        AssertProblem(problem, found);
        if (problem is null)
        {
            Assert.Equal("hello", CheckedRead.AllText(At(name), 10));
            return;
        }
        // IsType accepts only IOException itself, so a subclass such as FileNotFoundException
        // would fail here. The message must be exactly the reason that ForReading gave.
        Assert.IsType<IOException>(refused);
        Assert.Equal(found, refused.Message);
    }

    [Theory]
    [InlineData("new.json", null)]
    [InlineData("small.txt", null)]
    [InlineData("/dev/null", null)]
    [InlineData("folder", "a folder, not a file")]
    [InlineData("missing/new.json", "the folder {temp}/missing does not exist")]
    [InlineData("small.txt/new.json", "{temp}/small.txt is not a folder")]
    [InlineData("{long}.json", "cannot be made: the name is too long")]
    [InlineData("/proc/botworks-report.json", "cannot be made: ")]
    public void A_file_to_write_is_checked_without_being_changed_or_left_behind(string name, string? problem)
    {
        if (!OperatingSystem.IsLinux())
            return;

        string? found = FileProblems.ForWriting(At(name));

        AssertProblem(problem, found);
        // Checked for each row, but it matters most for the small.txt row, where the check is made
        // on a file that already has content.
        Assert.Equal("hello", File.ReadAllText(_temp["small.txt"]));
        Assert.False(File.Exists(_temp["new.json"]), "the check leaves no file behind");
    }

    [Theory]
    [InlineData("folder", null)]
    [InlineData("new/deeper", null)]
    [InlineData("small.txt", "a file, not a folder")]
    [InlineData("pipe", "a pipe, not a folder")]
    [InlineData("/dev/null", "a device, not a folder")]
    [InlineData("small.txt/data", "{temp}/small.txt is not a folder")]
    [InlineData("{long}", "cannot be made: the name is too long")]
    [InlineData("/proc/botworks-data", "cannot be made: ")]
    [InlineData("/proc", "no file can be made in it: ")]
    public void A_data_folder_is_made_when_missing_and_must_take_a_file(string name, string? problem)
    {
        if (!OperatingSystem.IsLinux())
            return;

        string? found = FileProblems.ForFolder(At(name));

        AssertProblem(problem, found);
        // Listing throws if the folder is missing, so this line proves both that "new/deeper" was
        // made along with its parent and that testing whether it takes a file left nothing inside.
        if (problem is null)
            Assert.Empty(Directory.GetFileSystemEntries(At(name)));
    }

    [Fact]
    public void Without_permission_reading_writing_and_the_data_folder_are_refused()
    {
        if (!OperatingSystem.IsLinux())
            return;
        string locked = _temp["folder/locked.txt"];
        File.WriteAllText(locked, "secret");
        File.SetUnixFileMode(locked, UnixFileMode.None);
        // Without the write bit the folder can still be listed and entered, but no entry can be
        // added. The file inside has no permission bits at all, so reading and writing it fail on
        // its own mode.
        File.SetUnixFileMode(_temp["folder"], UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            // A superuser may do all of it anyway; then there is nothing to refuse.
            if (Record.Exception(() => File.ReadAllText(locked)) is null)
                return;
            Assert.Equal("cannot be read: no permission", FileProblems.ForReading(locked, 100));
            // An existing file that refuses is "cannot be written", while a new name in a locked
            // folder is "cannot be made".
            Assert.Equal("cannot be written: no permission", FileProblems.ForWriting(locked));
            Assert.Equal("cannot be made: no permission", FileProblems.ForWriting(_temp["folder/new.json"]));
            Assert.Equal("no file can be made in it: no permission", FileProblems.ForFolder(_temp["folder"]));
        }
        finally
        {
            // Deleting an entry needs write permission on its folder, so without this Dispose
            // could not remove the fixture.
            File.SetUnixFileMode(_temp["folder"], UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>The reason starts as expected (the system's own words may follow); "{temp}" is the fixture folder.</summary>
    private void AssertProblem(string? expected, string? found)
    {
        if (expected is null)
            Assert.Null(found);
        else
            Assert.StartsWith(expected.Replace("{temp}", _temp.path, StringComparison.Ordinal), found);
    }
}
