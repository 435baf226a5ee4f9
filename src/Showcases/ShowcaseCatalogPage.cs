using System.Text;

namespace Showcases;

/// <summary>
/// The showcase catalogue as a Markdown page: every showcase the catalogue found, grouped by the first part of its
/// name, with its one-line description. docs/showcases.md is this page.
/// </summary>
public static class ShowcaseCatalogPage
{
    /// <summary>The command that writes the page into the docs.</summary>
    public const string kCommand = "dotnet run --project src/Desktop -- --scene catalogue > docs/showcases.md";

    public static string Write()
    {
        var page = new StringBuilder();
        page.Append("# Showcases\n\n")
            .Append("Each showcase opens one part of the game in a window of its own: `dotnet run --project src/Desktop -- --scene NAME`.\n")
            .Append("The tests run them on the headless host, and CI screenshots each one that runs in a single program. A showcase of a\n")
            .Append("meta-game screen enters the lobby as a new guest and opens its screen by input, or says it has no way in from the lobby.\n")
            .Append("This page is generated from the showcases' own descriptions by `").Append(kCommand)
            .Append("`;\na test fails while it is out of date.\n");
        foreach (var group in ShowcaseCatalog.Names.GroupBy(static name => name.Split('/')[0], StringComparer.Ordinal))
        {
            page.Append("\n## ").Append(group.Key).Append("\n\n");
            foreach (var name in group)
            {
                page.Append("- `").Append(name).Append("`: ").Append(ShowcaseCatalog.Create(name).Description).Append('\n');
            }
        }
        return page.ToString();
    }
}
