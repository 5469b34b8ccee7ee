using System.Reflection;
using System.Runtime.InteropServices;

namespace Tavorine.Shell;

/// <summary>The version the build stamped into the program (set once, in Directory.Build.props).</summary>
public static class AppVersion
{
    public static string Number { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>What `--version` prints and the log's first line of each run says.</summary>
    public static string Line =>
        $"Tavorine {Number} ({RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})";
}
