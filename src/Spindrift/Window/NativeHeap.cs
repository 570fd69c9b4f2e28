using System.Runtime.InteropServices;

namespace Spindrift.Window;

/// <summary>
/// The C heap of the process. Its allocator keeps the space of large blocks once they are freed, in each thread's own
/// arena, for the next ones; after a large release (textures let go of) most of it is never asked for again, and
/// handing its pages back keeps the resident size down to what is in use.
/// </summary>
internal static partial class NativeHeap
{
    private const string C = "libc.so.6";

    /// <summary>
    /// Gives the free pages of every arena back to the system; false when there were none, or where the C library has
    /// no such call.
    /// </summary>
    public static bool Trim()
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return MallocTrim(0) != 0;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // another C library, such as musl, gives freed pages back by itself
        }
    }

    [LibraryImport(C, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
