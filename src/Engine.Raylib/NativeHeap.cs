using System.Runtime.InteropServices;

namespace Engine.RaylibHost;

/// <summary>
/// The C library's heap, which the window's graphics driver, fonts and sounds allocate from: on Linux with glibc its
/// free pages go back to the system through <c>malloc_trim</c>.
/// </summary>
internal sealed unsafe class NativeHeap
{
    private readonly delegate* unmanaged<nuint, int> _trim;

    private NativeHeap(nint trim) => _trim = (delegate* unmanaged<nuint, int>)trim;

    /// <summary>The heap, or null where the C library gives no way to release it.</summary>
    public static NativeHeap? Open() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
            ? new NativeHeap(trim)
            : null;

    public void Release() => _ = _trim(0);
}
