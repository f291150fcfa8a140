using System.Reflection;

namespace EcoArcade.Desktop;

/// <summary>The version the build was given, without the source revision the build may add after a '+'.</summary>
public static class ProgramVersion
{
    public static string Text { get; } = Read();

    static string Read()
    {
        var version = typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
