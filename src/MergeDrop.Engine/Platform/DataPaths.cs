namespace MergeDrop.Engine;

/// <summary>Where the game keeps its files: an explicit folder, else MERGEDROP_DATA_DIR, else the XDG data home.</summary>
public static class DataPaths
{
    public const string EnvironmentVariable = "MERGEDROP_DATA_DIR";

    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "mergedrop");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "mergedrop");
    }
}
