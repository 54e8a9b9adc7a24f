namespace Botworks.Tests;

/// <summary>The folder of the source tree the tests were built from: the one holding the README.</summary>
internal static class SourceTree
{
    public static string Root()
    {
        for (DirectoryInfo? d = new(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "README.md")))
                return d.FullName;
        }
        throw new InvalidOperationException("The tests run outside the source tree.");
    }
}
