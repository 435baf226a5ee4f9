using Backend.Contract.Records;
namespace Backend.Contract.Records;

public sealed class MailResult : GameServiceResult
{
    public MailData? data;
}

/// <summary>The mails of the requested page.</summary>
public sealed class MailData
{
    public List<MailDocs>? docs;
}

/// <summary>One mail; <see cref="isActive"/> once it was seen.</summary>
public sealed class MailDocs
{
    public string _id = string.Empty;
    public bool isClaim;
    public string title = string.Empty;
    public string message = string.Empty;
    public bool isActive;
    public List<MailReward> itemGift = [];
    public DateTime startDate;
    public DateTime endDate;
}

/// <summary>One gift of a mail: its item kind as decimal text and its value as text.</summary>
public sealed class MailReward
{
    public string _id = string.Empty;
    public string itemId = string.Empty;
    public string data = string.Empty;
}

public sealed class MailGiftResult : GameServiceResult
{
    public List<MailReward> data = [];
    public MailGiftCurrency itemUser = new();
}

/// <summary>The player's currency amounts sent with a gift claim.</summary>
public sealed class MailGiftCurrency
{
    public int zek;
    public int cgc;
    public int energy;
}

public sealed class NewsResult : GameServiceResult
{
    public NewsConfig? data;
}

public sealed class NewsConfig
{
    public DateTime timeStart;
    public DateTime timeEnd;
    public List<NewsData>? docs;
}

/// <summary>One news item; an item whose end equals its start has no end date to show.</summary>
public sealed class NewsData
{
    public DateTime timeStart;
    public DateTime timeEnd;
    public string title = string.Empty;
    public string description = string.Empty;
    public string hyperlink = string.Empty;
    public string actionData = string.Empty;
    public int action;
}

public sealed class GetBoardcastResult : GameServiceResult
{
    public List<BoardcastMessage> data = [];
}

/// <summary>One ticker message, scrolled <see cref="count"/> times from its start.</summary>
public sealed class BoardcastMessage
{
    public string content = string.Empty;
    public int count;
    public DateTimeOffset startTime;
    public DateTimeOffset endTime;

    /// <summary>Whether the other record, read again perhaps, holds the same message: same text, count and times.</summary>
    public bool SameMessage(BoardcastMessage other) =>
        content == other.content && count == other.count && startTime == other.startTime && endTime == other.endTime;
}
