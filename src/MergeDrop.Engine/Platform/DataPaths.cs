namespace MergeDrop.Engine;

/// <summary>
/// Where an application keeps its files: an explicit folder, else the variable NAME_DATA_DIR, else
/// the XDG data home's folder "name" (NAME and name: the application's name in upper and lower case).
/// </summary>
public static class DataPaths
{
    public static string EnvironmentVariable(string applicationName) => applicationName.ToUpperInvariant() + "_DATA_DIR";

    public static string Resolve(string? overridePath, string applicationName)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable(applicationName));
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var folder = applicationName.ToLowerInvariant();
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, folder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", folder);
    }
}
