using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jetpack.Runtime;
using Raylib_cs;

namespace Jetpack.Desktop.Platform;

/// <summary>
/// Sends the window library's warnings and errors to the runtime's log instead of standard output
/// (which carries the --report line), and keeps its chatter (info lines) out.
/// </summary>
internal static unsafe partial class RaylibLogBridge
{
    private const int LineBytes = 1024;

    private static RuntimeLog? target;

    public static void Attach(RuntimeLog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        var text = OperatingSystem.IsWindows() ? new string(format) : Format(format, arguments);
        var line = $"Raylib {(TraceLogLevel)level}: {text}";
        if (level >= (int)TraceLogLevel.Error)
        {
            target?.Error(line);
        }
        else
        {
            target?.Warn(line);
        }
    }

    /// <summary>The C library's printf formatting of the library's own format and argument list.</summary>
    private static string Format(sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[LineBytes];
        var length = FormatNative(buffer, LineBytes, format, arguments);
        return length < 0 ? new string(format) : Marshal.PtrToStringUTF8((nint)buffer) ?? "";
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int FormatNative(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
