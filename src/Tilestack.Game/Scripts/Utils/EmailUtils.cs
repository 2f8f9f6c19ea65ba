using Tilestack.Engine.Platform;

namespace Utils;

/// <summary>Composes mail links and hands them to the desktop's mail program.</summary>
public static class EmailUtils
{
    /// <summary>Opens "mailto:<paramref name="email"/>?subject=…&amp;body=…" with the subject and body escaped.</summary>
    public static void SendEmail(string email, string subject, string body) =>
        OutsideLinks.Open(MailLink(email, subject, body));

    public static string MailLink(string email, string subject, string body) =>
        "mailto:" + email + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);

    /// <summary>Percent-encodes <paramref name="url"/> as UTF-8, a space as "%20" (never "+").</summary>
    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);
}
