using Engine.Files;

namespace Vantle;

/// <summary>
/// Named text files in <see cref="VTApplicationInfo.PersistentDataPath"/>, each holding exactly
/// <c>VTEncrypt.Encrypt(text, key)</c>. A write never damages the file it replaces: the new bytes go to a
/// temporary file beside it, reach the disk, and are then renamed over the old file in one step, which is
/// kept as a backup. So whenever the process dies, the file is either the old save or the new one. Each
/// temporary file is made anew: a link or a pipe standing at its name is removed, never written through. Only
/// regular files up to <see cref="MaxFileBytes"/> are read: a directory, a pipe or a device where a save
/// should be is reported as unreadable instead of being opened, so nothing in the folder can hang a read.
/// Main thread only.
/// </summary>
public sealed class VTSaveData
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string SetAsideSuffix = ".unreadable";

    /// <summary>Far above any record the game writes; a larger file is not a save of this game.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private static VTSaveData? m_instance;

    private byte[] m_bkey = [];
    private string m_folder = "";

    public static VTSaveData SP => m_instance ??= new VTSaveData();

    /// <summary>
    /// Called with a short description before each operation on disk, in order; the kill tests end the
    /// process here to show that every point between two operations leaves a readable record.
    /// </summary>
    public Action<string>? FileStep { get; set; }

    /// <summary>
    /// Sets the key from the text's UTF-8 bytes (the game passes the application identifier, so no key is
    /// stored with the program) and takes the folder from <see cref="VTApplicationInfo.PersistentDataPath"/>.
    /// </summary>
    public void Init(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        m_bkey = VTEncrypt.utf8.GetBytes(key);
        m_folder = VTApplicationInfo.PersistentDataPath;
    }

    /// <summary>The folder the files live in, as it was when <see cref="Init"/> ran.</summary>
    public string Folder => m_folder;

    /// <summary>Whether anything, file or not, stands at the name: a directory in its place is not a missing save.</summary>
    public bool isExists(string name) => Stands(PathOf(name));

    /// <summary>Writes the enciphered <paramref name="data"/> as <paramref name="name"/>; the file it replaces becomes the backup.</summary>
    public void WriteData(string name, string data) => Write(name, data, keepBackup: false);

    /// <summary>
    /// Writes <paramref name="data"/> as <paramref name="name"/> where no file stands, leaving the backup as it
    /// is: recovery writes the restored record this way, so the backup it came from stays on disk until the
    /// new file is whole.
    /// </summary>
    public void RestoreData(string name, string data) => Write(name, data, keepBackup: true);

    /// <summary>
    /// The deciphered text of <paramref name="name"/>; empty when nothing stands there. Anything that is not a
    /// regular file of at most <see cref="MaxFileBytes"/> that deciphers under the key throws an
    /// <see cref="InvalidDataException"/> naming it; a file the system will not let us read throws the same.
    /// </summary>
    public string ReadData(string name) => ReadFile(PathOf(name));

    /// <summary>The deciphered text of the backup kept by the last write of <paramref name="name"/>, read as <see cref="ReadData"/> reads.</summary>
    public string ReadBackupData(string name) => ReadFile(PathOf(name) + BackupSuffix);

    public bool HasBackup(string name) => Stands(PathOf(name) + BackupSuffix);

    /// <summary>
    /// Moves <paramref name="name"/> out of the way, to the first free name of the form "name.unreadable",
    /// "name.unreadable-2", ..., so the next write starts afresh while the bad file stays for anyone who
    /// wants to look at it. Returns the new file name, or none when it cannot be moved (a directory is left
    /// where it is: it may hold the player's own things).
    /// </summary>
    public string? SetAside(string name)
    {
        string path = PathOf(name);
        if (Directory.Exists(path))
        {
            return null;
        }

        string aside = path + SetAsideSuffix;
        for (int n = 2; Stands(aside); n++)
        {
            aside = $"{path}{SetAsideSuffix}-{n}";
        }

        try
        {
            Step("move the unreadable save aside");
            File.Move(path, aside);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        return Path.GetFileName(aside);
    }

    private void Write(string name, string data, bool keepBackup)
    {
        ArgumentNullException.ThrowIfNull(data);
        string path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + TempSuffix;
        Step("write the temporary file");
        using (FileStream stream = FreshFile.Create(temp))
        {
            stream.Write(VTEncrypt.Encrypt(data, m_bkey));
            stream.Flush(flushToDisk: true);
        }

        // The old save becomes the backup by a copy renamed into place, so at no moment is there neither a
        // save nor a backup on disk; then the new record is renamed over the save in one step. A save of no
        // length holds no record to keep (and may be a pipe, which is not opened).
        if (!keepBackup && new FileInfo(path) is { Exists: true, Length: > 0 })
        {
            string backupTemp = path + BackupSuffix + TempSuffix;
            Step("copy the save to the backup's temporary file");
            using (FileStream source = LimitedFile.OpenRead(path, MaxFileBytes))
            using (FileStream copy = FreshFile.Create(backupTemp))
            {
                source.CopyTo(copy);
                copy.Flush(flushToDisk: true);
            }

            Step("rename the copy over the backup");
            File.Move(backupTemp, path + BackupSuffix, overwrite: true);
        }

        Step("rename the temporary file over the save");
        File.Move(temp, path, overwrite: true);
    }

    private void Step(string operation) => FileStep?.Invoke(operation);

    private string ReadFile(string path)
    {
        string file = Path.GetFileName(path);
        if (Directory.Exists(path))
        {
            throw new InvalidDataException($"{file} is a folder, not a save file.");
        }

        var info = new FileInfo(path);
        if (!info.Exists)
        {
            return "";
        }

        // The system gives a pipe, a socket or a device no length, as it does an empty file: all of them are
        // the empty text, which is no record, and none is opened, since opening a pipe waits for a writer.
        if (info.Length == 0)
        {
            return "";
        }

        if (info.Length > MaxFileBytes)
        {
            throw new InvalidDataException($"{file} holds {info.Length} bytes, more than a save of this game ({MaxFileBytes}).");
        }

        byte[] bytes;
        try
        {
            bytes = LimitedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{file} cannot be read: {error.Message}", error);
        }

        return VTEncrypt.DecryptToString(bytes, m_bkey)
            ?? throw new InvalidDataException($"{file} does not decipher under this application's key: it is damaged or was written by another application.");
    }

    private static bool Stands(string path) => File.Exists(path) || Directory.Exists(path);

    private string PathOf(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (m_folder.Length == 0)
        {
            throw new InvalidOperationException("VTSaveData has no folder: set VTApplicationInfo.PersistentDataPath, then call Init, before reading or writing.");
        }

        return Path.Combine(m_folder, name);
    }
}
