using Engine.Content;

namespace Game.Mechanics;

/// <summary>The mechanics that particular levels put on their objects: the fight, the stack, the strikes and the vortex.</summary>
internal static class LevelMechanicsContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<HpBarEffect>();
        ContentTypes.RegisterComponent<WindBloodEffect>();
        ContentTypes.RegisterComponent<Level21Ctrl>();
        ContentTypes.RegisterComponent<Level20HpCtrl>();
        ContentTypes.RegisterComponent<Level5CaiCtrl>();
        ContentTypes.RegisterComponent<SpawnLei>();
        ContentTypes.RegisterComponent<LeiItem>();
        ContentTypes.RegisterComponent<ZJM_XuanwoHDCtrl>();
    }
}
