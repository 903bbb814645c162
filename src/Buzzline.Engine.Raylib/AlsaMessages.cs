using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Buzzline.Engine.Raylib;

/// <summary>The sound library's own complaints on stderr, such as the dozens of lines of a machine without a sound card.</summary>
internal static unsafe partial class AlsaMessages
{
    const string Alsa = "libasound.so.2";

    /// <summary>From now on the sound library prints nothing; the game says what matters in its own words.</summary>
    public static void Silence()
    {
        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (DllNotFoundException)
        {
            // No ALSA here: nothing of it can print.
        }
    }

    // The handler is variadic in C; the arguments after the format are simply left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    [LibraryImport(Alsa)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
