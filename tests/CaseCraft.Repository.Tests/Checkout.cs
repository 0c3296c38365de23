namespace CaseCraft.Repository.Tests;

/// <summary>The checkout the tests run in.</summary>
public static class Checkout
{
    /// <summary>The folder with CaseCraft.sln, found upwards from the test binaries.</summary>
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CaseCraft.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests do not run inside a checkout");
    }
}
