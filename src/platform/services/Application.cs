using System.Reflection;
using System.Runtime.InteropServices;

namespace Platform;

/// <summary>Facts about the running application and requests to its host, for components; main thread.</summary>
public static class Application
{
    /// <summary>The application's version string (<see cref="RuntimeOptions.Version"/>, else the entry assembly's).</summary>
    public static string Version => Runtime.Require().Version;

    /// <summary>"Windows", "macOS", "Linux" or the operating system's own description.</summary>
    public static string PlatformName => ApplicationInfo.PlatformName;

    /// <summary>False: this is a desktop program (touch input still works where the screen has it).</summary>
    public static bool IsMobilePlatform => false;

    /// <summary>Frames a second the host aims at; the desktop caps its frame rate at it.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Require().TargetFrameRate;
        set => Runtime.Require().TargetFrameRate = value;
    }

    /// <summary>Full path of the persistent data folder.</summary>
    public static string DataPath => Runtime.Require().Files.Root;

    /// <summary>Asks the host to close, as the window's close button would.</summary>
    public static void Quit() => Runtime.Require().Quit();
}

internal static class ApplicationInfo
{
    public static string PlatformName =>
        OperatingSystem.IsWindows() ? "Windows" :
        OperatingSystem.IsMacOS() ? "macOS" :
        OperatingSystem.IsLinux() ? "Linux" :
        RuntimeInformation.OSDescription;

    /// <summary>The entry assembly's informational version without a source-control suffix, else "0.0.0".</summary>
    public static string EntryVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(ApplicationInfo).Assembly;
        string? v = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString();
        if (string.IsNullOrEmpty(v)) return "0.0.0";
        int plus = v.IndexOf('+', StringComparison.Ordinal);
        return plus > 0 ? v[..plus] : v;
    }
}
