using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Spindrift.Audio;

/// <summary>
/// The sound library under the audio layer on Linux writes every failure of its configuration to standard error,
/// a dozen lines at each start on a machine without a sound card. Its messages are sent to a handler that drops
/// them; the audio layer's own error is what we log.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    /// <summary>Drops the library's messages from now on; does nothing where the library is not installed.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Loaded for good: the audio layer opens the same library by the same name and keeps our handler.
        if (
            !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, SetHandler, out var set)
        )
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set)(&Drop);
    }

    // The library's handler takes a printf format and its arguments; a handler that reads none of them may ignore
    // the variable part of the call.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(byte* file, int line, byte* function, int error, byte* format) { }
}
