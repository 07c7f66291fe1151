using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Driftholm.Platform.Raylib;

/// <summary>
/// Without a sound card, ALSA prints a screen of errors to standard error while the audio device is probed. Not
/// having sound is no error for an idle game, so its messages are silenced; the caller logs one line instead.
/// </summary>
internal static unsafe partial class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA at all: nothing will complain.
        }
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void> handler);

    // ALSA passes more (variadic) arguments; a C callee may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
