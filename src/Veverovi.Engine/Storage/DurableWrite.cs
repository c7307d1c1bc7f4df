using System.Runtime.InteropServices;

namespace Veverovi.Engine.Storage;

/// <summary>
/// Writes a whole file and forces it to the disk before answering. The game saves every second all session long;
/// on Linux the file is written through the C library's own calls, because every managed way of opening a file
/// leaves a handle object behind, the one piece of garbage a warm game would still make. Elsewhere it goes through
/// .NET's file handle. Either way a failure throws an <see cref="IOException"/> (or, when access is refused, an
/// <see cref="UnauthorizedAccessException"/>) naming the file.
/// </summary>
internal static partial class DurableWrite
{
    // Linux's open flags (the same on x86-64 and arm64): write only, create, truncate, closed on exec.
    private const int WriteOnlyCreateTruncate = 0x1 | 0x40 | 0x200 | 0x80000;
    // rw-rw-rw- before the umask, as .NET creates files.
    private const int CreatedFileMode = 0x1B6;
    private const int Interrupted = 4;
    private const int PermissionDenied = 13;
    private const int NotPermitted = 1;

    public static void ToFile(string path, ReadOnlySpan<byte> content)
    {
        if (OperatingSystem.IsLinux())
        {
            WriteThroughLibc(path, content);
            return;
        }
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);
        RandomAccess.Write(handle, content, fileOffset: 0);
        RandomAccess.FlushToDisk(handle);
    }

    private static unsafe void WriteThroughLibc(string path, ReadOnlySpan<byte> content)
    {
        int descriptor;
        do
        {
            descriptor = Open(path, WriteOnlyCreateTruncate, CreatedFileMode);
        }
        while (WasInterrupted(descriptor));
        if (descriptor < 0)
        {
            throw Failure(path, "could not be opened for writing");
        }
        try
        {
            fixed (byte* start = content)
            {
                var written = 0;
                while (written < content.Length)
                {
                    var step = Write(descriptor, start + written, content.Length - written);
                    if (WasInterrupted(step))
                    {
                        continue;
                    }
                    if (step <= 0)
                    {
                        throw Failure(path, "could not be written");
                    }
                    written += (int)step;
                }
            }
            int synced;
            do
            {
                synced = Sync(descriptor);
            }
            while (WasInterrupted(synced));
            if (synced != 0)
            {
                throw Failure(path, "could not be flushed to the disk");
            }
        }
        finally
        {
            Close(descriptor);
        }
    }

    /// <summary>A call that failed because a signal came in between, to be made again.</summary>
    private static bool WasInterrupted(nint result) => result < 0 && Marshal.GetLastPInvokeError() == Interrupted;

    private static Exception Failure(string path, string what)
    {
        var error = Marshal.GetLastPInvokeError();
        var message = $"{path} {what}: {Marshal.GetPInvokeErrorMessage(error)}";
        return error is PermissionDenied or NotPermitted ? new UnauthorizedAccessException(message) : new IOException(message);
    }

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc.so.6", EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint Write(int descriptor, byte* buffer, nint count);

    [LibraryImport("libc.so.6", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
