/*
 * Checks VTSaveData's file handling on a real disk: encryption, backups, and setting unreadable
 * files aside. xUnit builds a new instance for each test, so the constructor points the
 * process-wide service at a fresh folder and sets the key, and Dispose removes that folder
 * afterwards. The tests write through the service, then look either through it or at the files
 * themselves.
 */
namespace Vantle.Tests.Storage;

[Collection(SharedFrameworkState.Name)]
public sealed class VTSaveDataTests : IDisposable
{
    private const string Key = "com.vantle.escape";
    /// <summary>
    /// The GUID gives each test a folder of its own, so no file or backup from an earlier test can
    /// change a result.
    /// </summary>
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "vantle-save-" + Guid.NewGuid().ToString("N"));

    public VTSaveDataTests()
    {
        VTApplicationInfo.PersistentDataPath = m_folder;
        // Runs before each test, which also puts the usual key back after the test that switches
        // to another one.
        VTSaveData.SP.Init(Key);
    }

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, so a test that failed before writing would
        // otherwise fail a second time here.
        if (Directory.Exists(m_folder))
        {
            Directory.Delete(m_folder, recursive: true);
        }
    }

    [Fact]
    public void The_file_holds_exactly_the_enciphered_text_and_reads_back()
    {
        Assert.False(VTSaveData.SP.isExists("a.vantle"));
        Assert.Equal("", VTSaveData.SP.ReadData("a.vantle"));

        VTSaveData.SP.WriteData("a.vantle", "{\"IsFirst\":true}");

        Assert.Equal(VTEncrypt.Encrypt("{\"IsFirst\":true}", Key), File.ReadAllBytes(Path.Combine(m_folder, "a.vantle")));
        Assert.Equal("{\"IsFirst\":true}", VTSaveData.SP.ReadData("a.vantle"));
    }

    [Fact]
    public void An_empty_text_writes_an_empty_file_that_reads_as_empty()
    {
        VTSaveData.SP.WriteData("empty.vantle", "");

        Assert.Equal(0, new FileInfo(Path.Combine(m_folder, "empty.vantle")).Length);
        Assert.Equal("", VTSaveData.SP.ReadData("empty.vantle"));
    }

    [Fact]
    public void Each_write_keeps_the_file_it_replaces_as_the_backup_and_leaves_no_temporary_file()
    {
        VTSaveData.SP.WriteData("b.vantle", "one");
        Assert.False(VTSaveData.SP.HasBackup("b.vantle"));

        VTSaveData.SP.WriteData("b.vantle", "two");
        VTSaveData.SP.WriteData("b.vantle", "three");

        Assert.Equal("three", VTSaveData.SP.ReadData("b.vantle"));
        Assert.Equal("two", VTSaveData.SP.ReadBackupData("b.vantle"));
        // GetFiles promises no order, hence the sort. The exact list also proves that no temporary
        // file stays behind.
        Assert.Equal(["b.vantle", "b.vantle.bak"], Directory.GetFiles(m_folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_file_of_another_key_is_refused_by_name_and_can_be_set_aside_under_free_names()
    {
        VTSaveData.SP.WriteData("c.vantle", "mine");
        // The file on disk is still enciphered with the first key, so reading it now must fail
        // rather than return garbled text.
        VTSaveData.SP.Init("com.other.app");

        var error = Assert.Throws<InvalidDataException>(() => VTSaveData.SP.ReadData("c.vantle"));
        Assert.Contains("c.vantle", error.Message, StringComparison.Ordinal);

        Assert.Equal("c.vantle.unreadable", VTSaveData.SP.SetAside("c.vantle"));
        VTSaveData.SP.WriteData("c.vantle", "again");
        // The first name is taken by the earlier file, so a numbered suffix starting at 2 keeps
        // both.
        Assert.Equal("c.vantle.unreadable-2", VTSaveData.SP.SetAside("c.vantle"));
        Assert.False(VTSaveData.SP.isExists("c.vantle"));
    }
}
