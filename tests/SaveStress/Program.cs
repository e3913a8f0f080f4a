using System.Globalization;
using Engine.Hosting;
using Game;
using Game.Bootstrap;
using Game.Progress;
using Vantle;

// The other side of the kill tests: a process that saves or recovers the player's record through the real
// store until the test that started it kills it.
//   save FOLDER KEY COUNTER          saves a changing record as fast as it can
//   boot FOLDER KEY CONTENT KILLAT   boots the game (recovering the save if it must), then passes level 1
//                                    and saves; with KILLAT >= 0 it kills itself before that file step
//   kills CONTENT COUNT SEED         kills COUNT boots at random moments of a recovery, then one at each
//                                    file step, and prints how often progress was lost
//   keeps DESKTOP COUNT SEED         kills the game (DESKTOP: the built Game.Desktop.dll) COUNT times while
//                                    Level 2 is played or put back, starting it again after each kill
// The records are written and read by the mapping the game's build generated, as the game maps them.
VTJsonMapper.UseMetadata(GameJsonMetadata.Default);
return args.Length > 0 && args[0] == "save" ? Save(args)
    : args.Length > 0 && args[0] == "boot" ? Boot(args)
    : args.Length > 0 && args[0] == "keeps" ? SaveStress.KeptKillRun.Report(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture))
    : args.Length > 0 && args[0] == "kills" ? SaveStress.KillRun.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture))
    : Usage();

static int Usage()
{
    Console.Error.WriteLine("usage: SaveStress save FOLDER KEY COUNTER | boot FOLDER KEY CONTENT KILLAT | kills CONTENT COUNT SEED | keeps DESKTOP COUNT SEED");
    return 2;
}

static int Save(string[] args)
{
    VTApplicationInfo.PersistentDataPath = args[1];
    VTSaveData.SP.Init(args[2]);
    long counter = long.Parse(args[3], CultureInfo.InvariantCulture);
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
}

static int Boot(string[] args)
{
    int killAt = int.Parse(args[4], CultureInfo.InvariantCulture);
    int step = 0;
    VTSaveData.SP.FileStep = _ =>
    {
        // The first step on disk is where a random kill's wait begins; a placed kill ends the process here.
        if (step == 0)
        {
            Console.Out.WriteLine("stepping");
            Console.Out.Flush();
        }

        if (step++ == killAt)
        {
            System.Diagnostics.Process.GetCurrentProcess().Kill();
        }
    };

    VTApplicationInfo.Identifier = args[2];
    VTApplicationInfo.PersistentDataPath = args[1];
    VTApplicationInfo.DeviceLanguage = "en";
    GameModule.Register();
    var host = new HeadlessHost(args[3]);
    host.Boot(VTDirector.Initialize, "Welcome");
    RVUserDataManager progress = RVUserDataManager.SP;
    Console.Out.WriteLine(SaveStress.KillRun.Describe(progress.GetLevelData("1")?.Type ?? 0, progress.IsAchievement(SaveStress.KillRun.Achievement)));
    progress.ChangeLevelDataType("1");
    host.Step();
    Console.Out.WriteLine("done");
    return 0;
}
