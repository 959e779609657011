namespace Tolvo.Desktop.StandIns;

/// <summary>Hands the mail to the desktop's mail program as a mail link; attachments cannot travel that way.</summary>
[StandIn("com.tolvo.email.SharingManager")]
public sealed class SharingStandIn
{
    /// <summary>A mail link names one receiver; any others go as copies.</summary>
    public void SendEmail(string? receivers, string? subject, string? body, bool hasAttachment, string? attachmentPath,
        string? attachmentName, string? attachmentMimeType, bool isHtml)
    {
        var addresses = (receivers ?? "").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var copies = addresses.Length > 1 ? $"&cc={Uri.EscapeDataString(string.Join(',', addresses[1..]))}" : "";
        UrlOpener.Open($"mailto:{addresses.FirstOrDefault()}?subject={Uri.EscapeDataString(subject ?? "")}" +
            $"&body={Uri.EscapeDataString(body ?? "")}{copies}");
    }
}
