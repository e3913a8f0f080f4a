using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Lets the native heap give back what the window's resources free. The C library's allocator serves a large
/// block from pages of its own and unmaps them when it is freed, but after the first such free it raises that
/// limit, up to 32 MB, and serves later large blocks from its heap, which keeps freed pages for its next
/// allocations: a level's decoded pictures and the driver's copies of its textures, unloaded when the level is
/// left, would stay resident for the rest of the run. Fixing the limit keeps each on pages of its own.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter for the size from which a block gets pages of its own; setting it stops the raising.
    private const int MmapThresholdParameter = -3;

    // The allocator's own starting limit: a picture's rows or a texture's copy is far above it.
    private const int LargeBlockBytes = 128 * 1024;

    /// <summary>Fixes the limit, once, before the window loads anything; where the C library has no such call (not glibc), nothing changes.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = mallopt(MmapThresholdParameter, LargeBlockBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library manages its heap its own way.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);
}
