using System.Text;
using LocalServices.Wire;

namespace LocalServices.Notifications;

/// <summary>
/// The checks of the notification service's texts: control characters are stripped, then the length is bounded.
/// </summary>
internal static class NotificationText
{
    public static string Clean(string? text, string what, int maxLength, bool required)
    {
        var cleaned = new StringBuilder(text?.Length ?? 0);
        foreach (var character in text ?? string.Empty)
        {
            if (!char.IsControl(character))
            {
                cleaned.Append(character);
            }
        }
        if (required && cleaned.Length == 0)
        {
            throw CallRefusedException.BadInput($"the {what} is empty");
        }
        return cleaned.Length <= maxLength
            ? cleaned.ToString()
            : throw CallRefusedException.BadInput($"the {what} is at most {maxLength} characters");
    }
}
