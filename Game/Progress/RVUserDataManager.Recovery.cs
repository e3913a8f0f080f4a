using System.Text.Json;
using Engine.Diagnostics;
using Vantle;

namespace Game.Progress;

public sealed partial class RVUserDataManager
{
    /// <summary>The stored record, or the reason it cannot be used.</summary>
    private bool tryRead(out UserData record, out string problem) => tryParse(() => VTSaveData.SP.ReadData(m_DataName), out record, out problem);

    /// <summary>
    /// The save exists but is unusable. It goes aside under a new name, so nothing is lost and the next write
    /// starts clean; the backup of the last good write takes its place when it reads, else the player starts
    /// afresh. Either way the result is written at once, so the next run finds a good file.
    /// </summary>
    private void recover(string problem)
    {
        string aside = VTSaveData.SP.SetAside(m_DataName);
        Log.Warning($"The save {m_DataName} cannot be read ({problem}); it was set aside as {aside}.");
        if (!VTSaveData.SP.HasBackup(m_DataName))
        {
            Log.Warning("There is no backup; the game starts as on a first run.");
        }
        else if (tryParse(() => VTSaveData.SP.ReadBackupData(m_DataName), out UserData backup, out string backupProblem))
        {
            Log.Warning($"The progress was restored from the backup {m_DataName}{VTSaveData.BackupSuffix}.");
            createUserData(backup);
            saveAtOnce();
            return;
        }
        else
        {
            Log.Warning($"The backup cannot be read either ({backupProblem}); the game starts as on a first run.");
        }

        firstInit();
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
