namespace Vantle;

/// <summary>
/// Named text files in <see cref="VTApplicationInfo.PersistentDataPath"/>, each holding exactly
/// <c>VTEncrypt.Encrypt(text, key)</c>. A write never damages the file it replaces: the new bytes go to a
/// temporary file beside it, reach the disk, and are then renamed over the old file in one step, which is
/// kept as a backup. So whenever the process dies, the file is either the old save or the new one. Main
/// thread only.
/// </summary>
public sealed class VTSaveData
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string SetAsideSuffix = ".unreadable";

    private static VTSaveData? m_instance;

    private byte[] m_bkey = [];
    private string m_folder = "";

    public static VTSaveData SP => m_instance ??= new VTSaveData();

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

    public bool isExists(string name) => File.Exists(PathOf(name));

    /// <summary>Writes the enciphered <paramref name="data"/> as <paramref name="name"/>; the file it replaces becomes the backup.</summary>
    public void WriteData(string name, string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        string path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(VTEncrypt.Encrypt(data, m_bkey));
            stream.Flush(flushToDisk: true);
        }

        if (File.Exists(path))
        {
            File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path);
        }
    }

    /// <summary>
    /// The deciphered text of <paramref name="name"/>; empty when there is no such file. A file that does not
    /// decipher under the key throws an <see cref="InvalidDataException"/> naming it.
    /// </summary>
    public string ReadData(string name) => ReadFile(PathOf(name));

    /// <summary>The deciphered text of the backup kept by the last write of <paramref name="name"/>, read as <see cref="ReadData"/> reads.</summary>
    public string ReadBackupData(string name) => ReadFile(PathOf(name) + BackupSuffix);

    public bool HasBackup(string name) => File.Exists(PathOf(name) + BackupSuffix);

    /// <summary>
    /// Moves <paramref name="name"/> out of the way, to the first free name of the form "name.unreadable",
    /// "name.unreadable-2", ..., so the next write starts afresh while the bad file stays for anyone who
    /// wants to look at it. Returns the new file name.
    /// </summary>
    public string SetAside(string name)
    {
        string path = PathOf(name);
        string aside = path + SetAsideSuffix;
        for (int n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}{SetAsideSuffix}-{n}";
        }

        File.Move(path, aside);
        return Path.GetFileName(aside);
    }

    private string ReadFile(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        return VTEncrypt.DecryptToString(File.ReadAllBytes(path), m_bkey)
            ?? throw new InvalidDataException($"{Path.GetFileName(path)} does not decipher under this application's key: it is damaged or was written by another application.");
    }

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
