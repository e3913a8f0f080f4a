using System.Runtime.CompilerServices;
using Game.Bootstrap;
using Vantle;

namespace Game.Tests.Support;

internal static class GameRecordsMapping
{
    // The game gives the mapper its records' mapping as it starts; tests read and write saves and tables before
    // any start, and must map them the same way the game does, never by a fallback of their own.
    [ModuleInitializer]
    internal static void Use() => VTJsonMapper.UseMetadata(GameJsonMetadata.Default);
}
