using Engine.Hosting;
using Game.Progress;
using Game.Tests.Support;
using Tests.Shared;
using Vantle;

namespace Game.Tests.Progress;

/// <summary>
/// Boots the real game in an isolated test body. The content and data folders are handed over through the
/// process-wide <see cref="AppContext"/> store, which the isolated copy of the test assembly shares.
/// </summary>
internal static class ProgressGame
{
    public const string Key = "com.vantle.escape";
    public const string SaveName = "UserData.vantle";

    private const string ContentSlot = "ProgressGame.Content";
    private const string DataSlot = "ProgressGame.Data";

    public static void Use(string contentFolder, string dataFolder)
    {
        Isolated.SetData(ContentSlot, contentFolder);
        Isolated.SetData(DataSlot, dataFolder);
    }

    public static string DataFolder => (string)Isolated.GetData(DataSlot)!;

    public static HeadlessHost Boot(string language = "en")
    {
        VTApplicationInfo.Identifier = Key;
        VTApplicationInfo.PersistentDataPath = DataFolder;
        VTApplicationInfo.DeviceLanguage = language;
        GameModule.Register();
        var host = new HeadlessHost((string)Isolated.GetData(ContentSlot)!);
        host.Boot(VTDirector.Initialize, "Welcome");
        return host;
    }

    /// <summary>The record as stored now, read without the game.</summary>
    public static UserData Stored(string file = SaveName) =>
        VTJsonMapper.FromJson<UserData>(VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(DataFolder, file)), Key)!);

    /// <summary>The record stored in <paramref name="folder"/>, read without the game.</summary>
    public static UserData StoredIn(string folder) =>
        VTJsonMapper.FromJson<UserData>(VTEncrypt.DecryptToString(File.ReadAllBytes(Path.Combine(folder, SaveName)), Key)!);

    public static void Store(UserData record, string file = SaveName) =>
        File.WriteAllBytes(Path.Combine(DataFolder, file), VTEncrypt.Encrypt(VTJsonMapper.ToJson(record), Key));

    /// <summary>A copy of the game's content with its level table and configuration replaced.</summary>
    public static TempFolder ContentWith(string? levelTable = null, string? config = null)
    {
        TempFolder content = TempFolder.CopyOfContent();
        if (levelTable is not null)
        {
            File.WriteAllText(Path.Combine(content.Path, "Configs", "LevelCfg.json"), levelTable);
        }

        if (config is not null)
        {
            File.WriteAllText(Path.Combine(content.Path, "RVConfig.json"), config);
        }

        return content;
    }

    public static string Levels(params (string Id, int Order, string Next, int LockType)[] levels) =>
        "[" + string.Join(",", levels.Select(l =>
            $$"""{"ID": "{{l.Id}}", "Path": "Level{{l.Id}}", "Order": {{l.Order}}, "AnswerID": 1, "NextID": "{{l.Next}}", "LockType": {{l.LockType}}, "Img": ""}""")) + "]";

    public static string Config(string mode, int openLevels) =>
        $$"""{ "type": "RVConfig", "m_Type": "{{mode}}", "m_OpenLevelNum": {{openLevels}} }""";
}
