/*
 * Checks how PersistentData opens, replaces, renames and deletes files by bare name in one data
 * folder. The constructor points that folder at "data" inside a fresh temp folder, and Dispose
 * clears the override before deleting it. The override is static state shared by the whole
 * process, so a test that skipped this would act on whichever folder was set last. Contents are
 * mostly prepared and checked with plain File calls, independent of the class under test.
 */
using Botworks.Platform.Files;

namespace Botworks.Platform.Tests.Files;

public sealed class PersistentDataTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public PersistentDataTests() => PersistentData.UseFolder(Path.Combine(_temp.path, "data"));

    public void Dispose()
    {
        PersistentData.UseFolder(null);
        _temp.Dispose();
    }

    [Fact]
    public void The_folder_is_created_on_first_use_and_files_come_and_go()
    {
        // The constructor only names the folder and nothing here creates it, so reading the
        // property must do so.
        Assert.True(Directory.Exists(PersistentData.folder));
        Assert.False(PersistentData.Exists("options.bin"));
        using (FileStream s = PersistentData.OpenOrCreate("options.bin"))
            s.WriteByte(1);
        Assert.True(PersistentData.Exists("options.bin"));
        PersistentData.Delete("options.bin");
        // The second call finds no file and must pass quietly: deleting something already gone is
        // not an error.
        PersistentData.Delete("options.bin");
        Assert.False(PersistentData.Exists("options.bin"));
    }

    [Fact]
    public void Open_or_create_writes_from_the_start_without_shortening()
    {
        File.WriteAllBytes(PersistentData.PathOf("world_saves.bin"), new byte[] { 1, 2, 3, 4 });
        using (FileStream s = PersistentData.OpenOrCreate("world_saves.bin"))
            s.Write(new byte[] { 9, 9 });
        // Only the two bytes written change. The old tail 3, 4 remains, so a caller writing
        // shorter content has to cut the file itself or use ReplaceAtomically.
        Assert.Equal(new byte[] { 9, 9, 3, 4 }, File.ReadAllBytes(PersistentData.PathOf("world_saves.bin")));
    }

    [Fact]
    public void Atomic_replace_swaps_the_whole_file_and_keeps_the_old_one_when_writing_fails()
    {
        File.WriteAllBytes(PersistentData.PathOf("world_saves.bin"), new byte[] { 1, 2, 3, 4 });
        PersistentData.ReplaceAtomically("world_saves.bin", s => s.Write(new byte[] { 7 }));
        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(PersistentData.PathOf("world_saves.bin")));

        // The callback fails after three bytes are already written. The exception must reach the
        // caller unchanged, and the target must still hold the 7 from the earlier replacement.
        Assert.Throws<InvalidOperationException>(() => PersistentData.ReplaceAtomically("world_saves.bin", s =>
        {
            s.Write(new byte[] { 5, 5, 5 });
            throw new InvalidOperationException("disk full");
        }));
        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(PersistentData.PathOf("world_saves.bin")));
        // The listing shows that the failed attempt also left no temporary file next to the
        // target.
        Assert.Equal(new[] { "world_saves.bin" }, Directory.GetFiles(PersistentData.folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Atomic_replace_can_keep_the_content_it_replaces_as_a_backup()
    {
        string bin = PersistentData.PathOf("world_saves.bin"), bak = PersistentData.PathOf("world_saves.bak");

        PersistentData.ReplaceAtomically("world_saves.bin", s => s.Write(new byte[] { 1 }), "world_saves.bak");
        Assert.False(File.Exists(bak), "nothing was replaced the first time");
        PersistentData.ReplaceAtomically("world_saves.bin", s => s.Write(new byte[] { 2, 2 }), "world_saves.bak");
        // A failed write must not touch the backup either. If the backup were renewed before the
        // callback finished, it would now hold 2, 2 and the 1 would be lost.
        Assert.Throws<IOException>(() => PersistentData.ReplaceAtomically("world_saves.bin", s => throw new IOException("disk full"), "world_saves.bak"));

        Assert.Equal(new byte[] { 2, 2 }, File.ReadAllBytes(bin));
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(bak));
        // Directory.GetFiles promises no order, so the names are sorted before comparing.
        Assert.Equal(new[] { "world_saves.bak", "world_saves.bin" }, Directory.GetFiles(PersistentData.folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Only_a_regular_file_counts_so_a_folder_or_a_pipe_in_its_place_is_never_read_or_deleted()
    {
        if (OperatingSystem.IsWindows())
            return;
        Directory.CreateDirectory(PersistentData.PathOf("world_saves.bin"));
        // The name is relative to the temp folder, and "data/" leads to the same place as PathOf.
        // The data folder must exist by now, as mkfifo makes no parents.
        _temp.Pipe("data/options.bin");

        Assert.False(PersistentData.Exists("world_saves.bin"));
        Assert.False(PersistentData.Exists("options.bin"));
        // The type is checked before opening, since opening a pipe for reading would wait for a
        // writer.
        Assert.Equal("a pipe, not a file", Assert.Throws<IOException>(() => PersistentData.OpenRead("options.bin")).Message);
        Assert.Equal("a folder, not a file", Assert.Throws<IOException>(() => PersistentData.Delete("world_saves.bin")).Message);
        Assert.True(Directory.Exists(PersistentData.PathOf("world_saves.bin")));
    }

    [Fact]
    public void Rename_replaces_the_target_in_one_step()
    {
        File.WriteAllBytes(PersistentData.PathOf("world_saves.bin"), new byte[] { 1 });
        File.WriteAllBytes(PersistentData.PathOf("world_saves.bak"), new byte[] { 2 });

        // The target already exists with content 2, and the rename must overwrite it rather than
        // fail.
        PersistentData.Rename("world_saves.bin", "world_saves.bak");

        Assert.False(File.Exists(PersistentData.PathOf("world_saves.bin")));
        Assert.Equal(new byte[] { 1 }, File.ReadAllBytes(PersistentData.PathOf("world_saves.bak")));
    }

    [Fact]
    public void The_leftover_of_a_killed_write_is_removed_and_the_file_it_would_have_replaced_stays()
    {
        File.WriteAllBytes(PersistentData.PathOf("options.bin"), new byte[] { 10, 0, 0, 0 });
        // An unfinished write lives under the target's name plus ".tmp". A killed process can't
        // clean it up, so a later call has to.
        File.WriteAllBytes(PersistentData.PathOf("options.bin.tmp"), new byte[] { 30 });

        PersistentData.RemoveLeftoverOf("options.bin");
        // There is neither a world_saves.bin nor a leftover of it, and the call must accept that.
        PersistentData.RemoveLeftoverOf("world_saves.bin");

        Assert.Equal(new[] { "options.bin" }, Directory.GetFiles(PersistentData.folder).Select(Path.GetFileName));
        Assert.Equal(new byte[] { 10, 0, 0, 0 }, File.ReadAllBytes(PersistentData.PathOf("options.bin")));
    }

    [Fact]
    public void Without_an_override_the_folder_is_botworks_under_the_xdg_data_home()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return;
        string? saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", _temp.path);
            PersistentData.UseFolder(null);
            Assert.Equal(Path.Combine(_temp.path, "botworks"), PersistentData.folder);
            // UseFolder is not called again after this change, so the folder has to be worked out
            // from the environment at each reading rather than remembered.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "botworks"), PersistentData.folder);
        }
        finally
        {
            // Environment variables belong to the whole process, so the old value is put back even
            // when an assertion fails. A null value removes the variable again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
