namespace CaseCraft.Game.Tests.Menus;

/// <summary>A data directory shared by several runs ("processes") of one test, removed afterwards.</summary>
internal sealed class TempData : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "casecraft-menus-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
