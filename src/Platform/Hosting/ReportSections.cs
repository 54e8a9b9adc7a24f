namespace Botworks.Platform.Hosting;

/// <summary>The sections the game adds to the run report, in the order they were added; one per name.</summary>
public static class ReportSections
{
    private static readonly List<IReportSection> Sections = new();

    public static IReadOnlyList<IReportSection> all => Sections;

    /// <summary>Adds a section, replacing one of the same name.</summary>
    public static void Add(IReportSection section)
    {
        int i = Sections.FindIndex(s => s.name == section.name);
        if (i >= 0)
            Sections[i] = section;
        else
            Sections.Add(section);
    }

    public static void Clear() => Sections.Clear();
}
