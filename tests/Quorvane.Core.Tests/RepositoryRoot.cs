namespace Quorvane.Tests;

/// <summary>The checkout the tests run from, found by walking up to the solution file.</summary>
internal static class RepositoryRoot
{
    public static string Path { get; } = Find();

    public static string ContentPath => System.IO.Path.Combine(Path, "content");

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Quorvane.slnx"))) return folder.FullName;
        }
        throw new InvalidOperationException("Quorvane.slnx not found above " + AppContext.BaseDirectory);
    }
}
