/*
 * Routine records this for each yield; RoutineRunner picks the list and readiness test by it.
 */
namespace Engine.Routines;

internal enum RoutineWaitKind
{
    NextFrame,
    EndOfFrame,
    Seconds,
    Until,
    Routine,
}
