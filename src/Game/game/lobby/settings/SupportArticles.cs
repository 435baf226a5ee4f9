namespace game.lobby.settings;

/// <summary>The help-centre articles shipped with the game (<c>Data/SupportArticles</c>).</summary>
public sealed class SupportArticles
{
    public const string kResourcePath = "Data/SupportArticles";

    public List<SupportArticle> articles = [];
}

/// <summary>One help-centre article.</summary>
public sealed class SupportArticle
{
    public string title = string.Empty;
    public string body = string.Empty;
}
