/*
 * Checks the order in which the data folder is chosen: an explicit path first, then the
 * environment variable, then a folder named after the application in lower case.
 */
namespace MergeDrop.Engine.Tests;

public class DataPathsTests
{
    [Fact]
    public void Application_name_picks_the_folder_and_its_environment_override()
    {
        var chosen = Path.Combine(Path.GetTempPath(), "chosen-" + Guid.NewGuid().ToString("N"));
        Assert.Equal("PATHSAMPLE_DATA_DIR", DataPaths.EnvironmentVariable("PathSample"));
        try
        {
            Assert.EndsWith(Path.DirectorySeparatorChar + "pathsample", DataPaths.Resolve(null, "PathSample"));
            Environment.SetEnvironmentVariable("PATHSAMPLE_DATA_DIR", chosen);
            Assert.Equal(chosen, DataPaths.Resolve(null, "PathSample"));
            Assert.Equal(Path.GetFullPath("given"), DataPaths.Resolve("given", "PathSample"));
        }
        finally
        {
            // The variable belongs to the whole process, so it is cleared even when a check fails.
            Environment.SetEnvironmentVariable("PATHSAMPLE_DATA_DIR", null);
        }
    }
}
