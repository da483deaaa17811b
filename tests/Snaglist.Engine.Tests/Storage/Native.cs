using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Snaglist.Engine.Tests.Storage;

/// <summary>What the storage tests need of the system beyond .NET: named pipes and immutable files.</summary>
internal static class Native
{
    public static int MakeFifo(string path, int mode) => MakeFifo(Encoding.UTF8.GetBytes(path + "\0"), mode);

    /// <summary>Sets or clears the immutable flag with <c>chattr</c>; false when that is not possible here.</summary>
    public static bool SetImmutable(string path, bool immutable)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            using var process = Process.Start(new ProcessStartInfo("chattr", [immutable ? "+i" : "-i", path])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo(byte[] path, int mode);
}
