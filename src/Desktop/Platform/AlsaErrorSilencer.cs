using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// Keeps the ALSA library from writing its error lines to standard error while the audio device is
/// being opened: on a machine without a sound card it prints dozens, and the program says the one
/// thing that matters itself. Elsewhere than Linux, or without ALSA, it does nothing.
/// </summary>
internal sealed unsafe class AlsaErrorSilencer : IDisposable
{
    private readonly delegate* unmanaged[Cdecl]<nint, void> setHandler;

    private AlsaErrorSilencer(delegate* unmanaged[Cdecl]<nint, void> setHandler)
    {
        this.setHandler = setHandler;
    }

    public static IDisposable? Start()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
        {
            return null;
        }

        var setHandler = (delegate* unmanaged[Cdecl]<nint, void>)export;
        setHandler((nint)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&Ignore);
        return new AlsaErrorSilencer(setHandler);
    }

    /// <summary>Puts ALSA's own handler back (a null handler means its default).</summary>
    public void Dispose() => setHandler(0);

    // ALSA's handler is variadic; the fixed arguments come first, the rest are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
