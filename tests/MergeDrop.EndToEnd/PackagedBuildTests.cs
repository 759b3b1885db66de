/*
 * Builds the linux-x64 package into a fresh folder with tools/package, checks that the expected
 * files and the archive are there, then plays the packaged game headless in an emptied
 * environment. The order matters, since the run uses the folder the build has just written.
 */
namespace MergeDrop.EndToEnd;

/// <summary>The build handed to players runs on a machine without .NET.</summary>
public sealed class PackagedBuildTests
{
    [Fact]
    public void Linux_build_plays_headless_with_nothing_but_its_own_folder()
    {
        var root = GameProcess.RepositoryRoot;
        var dist = GameProcess.NewDataDir();
        var package = GameProcess.Run(Path.Combine(root, "tools", "package"), new[] { "--out", dist, "linux-x64" }, root, TimeSpan.FromMinutes(8));
        Assert.True(package.Code == 0, $"tools/package failed:\n{package.Output}\n{package.Errors}");

        var folder = Path.Combine(dist, "linux-x64", "MergeDrop");
        // The two .so files are native libraries, which a player's machine cannot be expected to
        // have, so they must lie beside the executable.
        foreach (var file in new[] { "MergeDrop", "mergedrop.png", "mergedrop.desktop", "libraylib.so", "libSkiaSharp.so" })
            Assert.True(File.Exists(Path.Combine(folder, file)), $"{file} is missing from the build");
        Assert.True(File.Exists(Path.Combine(dist, "MergeDrop-linux-x64.tar.gz")));

        // env -i: no PATH, no DOTNET_ROOT, no HOME; only the build folder.
        var data = GameProcess.NewDataDir();
        var run = GameProcess.Run("/usr/bin/env", new[] { "-i", Path.Combine(folder, "MergeDrop"), "--headless", "--quit-after", "3", "--data-dir", data },
            folder, TimeSpan.FromMinutes(1), CleanEnvironment());
        Assert.True(run.Code == 0, $"the packaged game exited {run.Code}:\n{run.Output}\n{run.Errors}");
        // With HOME gone, the save can only land here if the game follows --data-dir.
        Assert.True(File.Exists(Path.Combine(data, "save.json")));
        Assert.Contains("Quitting after 3 s", run.Output);
    }

    static Dictionary<string, string?> CleanEnvironment() =>
        new() { ["DOTNET_ROOT"] = null, ["DOTNET_HOST_PATH"] = null, ["MSBUILDEXTENSIONSPATH"] = null };
}
