using System.Runtime.InteropServices;

namespace Snaglist.Engine.Raylib.Window;

/// <summary>Limits and name of the OpenGL driver behind the open window, asked of the system's OpenGL library directly (Raylib does not tell them).</summary>
internal static class GlLimits
{
    private const int MaxTextureSizeQuery = 0x0D33;
    private const int RendererQuery = 0x1F01;

    /// <summary>The largest texture side the driver draws, in pixels; 0 when it cannot be asked here.</summary>
    public static int MaxTextureSize()
    {
        var value = new int[1];
        try
        {
            if (OperatingSystem.IsLinux())
            {
                LinuxGetIntegerv(MaxTextureSizeQuery, value);
            }
            else if (OperatingSystem.IsWindows())
            {
                WindowsGetIntegerv(MaxTextureSizeQuery, value);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
        return Math.Max(value[0], 0);
    }

    /// <summary>The renderer's name as the driver gives it (as Raylib logs it when a window opens); null when it cannot be asked here.</summary>
    public static string? RendererName()
    {
        try
        {
            var name = OperatingSystem.IsLinux() ? LinuxGetString(RendererQuery)
                : OperatingSystem.IsWindows() ? WindowsGetString(RendererQuery)
                : 0;
            return name == 0 ? null : Marshal.PtrToStringUTF8(name);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libGL.so.1", EntryPoint = "glGetString")]
    private static extern nint LinuxGetString(int name);

    [DllImport("opengl32.dll", EntryPoint = "glGetString")]
    private static extern nint WindowsGetString(int name);

    [DllImport("libGL.so.1", EntryPoint = "glGetIntegerv")]
    private static extern void LinuxGetIntegerv(int name, int[] value);

    [DllImport("opengl32.dll", EntryPoint = "glGetIntegerv")]
    private static extern void WindowsGetIntegerv(int name, int[] value);
}
