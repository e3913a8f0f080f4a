using System.Globalization;
using Game.Progress;
using Vantle;

// Saves the player's record through the real store as fast as it can, changing it (and its size) every time,
// until the test that started it kills it. Arguments: data folder, key, first counter value.
VTApplicationInfo.PersistentDataPath = args[0];
VTSaveData.SP.Init(args[1]);
long counter = long.Parse(args[2], CultureInfo.InvariantCulture);
bool announced = false;
while (true)
{
    counter++;
    var record = new UserData { StageScrollPos = counter, SoundVolume = (int)(counter % 101) };
    for (int level = 0; level < counter % 9; level++)
    {
        string id = level.ToString(CultureInfo.InvariantCulture);
        record.Levels[id] = new UserLevelData { ID = id, Type = UserLevelData.Open, IsTip = level % 2 == 0 };
    }

    VTSaveData.SP.WriteData(RVUserDataManager.DefaultDataName, VTJsonMapper.ToJson(record));

    // The test starts its random wait once the first save is down, so its kill lands inside the loop.
    if (!announced)
    {
        announced = true;
        Console.Out.WriteLine("saving");
        Console.Out.Flush();
    }
}
