/*
 * Discovers the showcases, writes their page in memory and compares it with the copy in the
 * repository.
 */
using Showcases;

namespace Game.Tests.Showcases;

/// <summary>The showcase catalogue in the docs is the page the showcases' own descriptions make.</summary>
public sealed class ShowcaseCatalogPageTests
{
    [Fact]
    public void The_docs_page_lists_every_showcase_with_its_description()
    {
        ShowcaseCatalog.Discover(typeof(Showcase).Assembly);
        var page = ShowcaseCatalogPage.Write();

        // This looks for the name up to its colon, so a blank description would still match; the
        // next check rules that out.
        Assert.All(ShowcaseCatalog.Names, name => Assert.Contains($"- `{name}`: ", page, StringComparison.Ordinal));
        Assert.All(ShowcaseCatalog.Names, name => Assert.False(string.IsNullOrWhiteSpace(ShowcaseCatalog.Create(name).Description), name));
        var docs = File.ReadAllText(Path.Combine(RepositoryFolder.Root, "docs", "showcases.md"));
        // The comparison is exact: a differing line ending fails too.
        Assert.True(docs == page, $"docs/showcases.md is out of date; write it again with: {ShowcaseCatalogPage.kCommand}");
    }
}
