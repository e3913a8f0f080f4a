using System.Text.Json;
using Engine.Diagnostics;
using Vantle;

namespace Game.Progress;

public sealed partial class RVUserDataManager
{
    /// <summary>The stored record, or the reason it cannot be used.</summary>
    private bool tryRead(out UserData record, out string problem) => tryParse(() => VTSaveData.SP.ReadData(m_DataName), out record, out problem);

    /// <summary>
    /// No save stands in the folder. A crash during an earlier recovery, or a player who deleted the file,
    /// can leave the backup alone: it is the newest good record then, so it is restored rather than a
    /// first run written over it.
    /// </summary>
    private void startWithoutSave()
    {
        if (!VTSaveData.SP.HasBackup(m_DataName))
        {
            firstInit();
        }
        else if (tryParse(() => VTSaveData.SP.ReadBackupData(m_DataName), out UserData backup, out string backupProblem))
        {
            Log.Warning($"There is no save {m_DataName}, but its backup reads; the progress was restored from {m_DataName}{VTSaveData.BackupSuffix}.");
            restore(backup);
        }
        else
        {
            Log.Warning($"There is no save {m_DataName} and its backup cannot be read ({backupProblem}); the game starts as on a first run and leaves the backup as it is.");
            firstInit();
        }
    }

    /// <summary>
    /// The save stands but is unusable. The backup is read first and never touched: it stays the good copy
    /// on disk while the bad file goes aside under a new name (kept for anyone who wants to look at it) and
    /// the restored record is renamed into its place. A kill at any point leaves either the backup alone,
    /// which the next start restores, or the restored save beside it. Without a good backup the player
    /// starts afresh. Either way the player is told once.
    /// </summary>
    private void recover(string problem)
    {
        bool restored = tryParse(() => VTSaveData.SP.ReadBackupData(m_DataName), out UserData backup, out string backupProblem);
        string? aside = VTSaveData.SP.SetAside(m_DataName);
        Log.Warning(aside is null
            ? $"The save {m_DataName} cannot be read ({problem}) and cannot be moved aside; it is left where it is."
            : $"The save {m_DataName} cannot be read ({problem}); it was set aside as {aside}.");
        if (restored)
        {
            Log.Warning($"The progress was restored from the backup {m_DataName}{VTSaveData.BackupSuffix}.");
            restore(backup);
            return;
        }

        Log.Warning(VTSaveData.SP.HasBackup(m_DataName)
            ? $"The backup cannot be read either ({backupProblem}); the game starts as on a first run."
            : "There is no backup; the game starts as on a first run.");
        RVNotice.SP.Show(RVNotice.Lost);
        firstInit();
    }

    /// <summary>Takes the backup's record and writes it as the save without rotating the backup, which stays the good copy until the save is whole.</summary>
    private void restore(UserData backup)
    {
        createUserData(backup);
        RVNotice.SP.Show(RVNotice.Restored);
        try
        {
            VTSaveData.SP.RestoreData(m_DataName, VTJsonMapper.ToJson(m_UserData));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The restored save {m_DataName} could not be written ({error.Message}); the progress is kept in memory and the backup is left as it is.");
            m_WriteRefused = true;
            RVNotice.SP.Show(RVNotice.NotKept);
            requestSave();
        }
    }

    private static bool tryParse(Func<string> read, out UserData record, out string problem)
    {
        try
        {
            string text = read();
            record = VTJsonMapper.FromJson<UserData>(text);
            if (record.Levels.Values.Any(level => level is null))
            {
                throw new JsonException("a level entry is null");
            }

            problem = "";
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or JsonException)
        {
            record = null!;
            problem = error.Message;
            return false;
        }
    }
}
