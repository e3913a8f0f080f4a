/*
 * Registers motion components with the engine's content types, one generic call per type and no
 * state kept; the fight, stack and strike components go through LevelMechanicsContentTypes
 * instead.
 */
using Engine.Content;

namespace Game.Mechanics;

/// <summary>The motion helpers that level scenes put on their objects.</summary>
internal static class MotionContentTypes
{
    public static void Register()
    {
        ContentTypes.RegisterComponent<LerpCount>();
        // Needs its own entry although it derives from LerpCount, as each call names a single
        // type; the abstract LerpChangeBase has none.
        ContentTypes.RegisterComponent<LerpToTargetValue>();
        ContentTypes.RegisterComponent<LerpMaterialColor>();
        ContentTypes.RegisterComponent<MoveOffsetPos>();
        ContentTypes.RegisterComponent<MoveToTargetPos>();
        ContentTypes.RegisterComponent<MoveToTargetByCurve>();
        ContentTypes.RegisterComponent<ObjectFloat>();
        ContentTypes.RegisterComponent<ObjectFloat_XY>();
        ContentTypes.RegisterComponent<UtilRotate>();
        ContentTypes.RegisterComponent<LeafFloatDown>();
        ContentTypes.RegisterComponent<HideYGAlpha>();
        ContentTypes.RegisterComponent<HideObjectScript>();
        // Moves nothing itself: it seeds the source behind MotionRandom, from which
        // MoveToTargetByCurve draws its jitter.
        ContentTypes.RegisterComponent<RandomSeed>();
    }
}
