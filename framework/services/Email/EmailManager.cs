namespace Tolvo.Email;

/// <summary>Opens the system's e-mail composer already filled in; the user sends the mail from there.</summary>
public static class EmailManager
{
    /// <summary>The Android class that opens the composer.</summary>
    public const string JavaClassName = "com.tolvo.email.SharingManager";

    /// <summary>Only on Android; the receivers go as one text, which that side splits. A failing call propagates.</summary>
    public static void SendEmail(string? receivers, string? subject, string? body, bool hasAttachment, string? attachmentPath,
        string? attachmentName, string? attachmentMimeType, bool isHtml)
    {
        if (Application.Platform != RuntimePlatform.Android)
        {
            return;
        }

        DeviceBridge.Class(JavaClassName).Call("SendEmail",
            receivers, subject, body, hasAttachment, attachmentPath, attachmentName, attachmentMimeType, isHtml);
    }

    /// <summary>The other platform's native entry point; it does nothing in this build.</summary>
    public static void CSendEmail(string? receivers, string? subject, string? body, bool hasAttachment, string? attachmentPath,
        string? attachmentName, string? attachmentMimeType, bool isHtml)
    {
    }
}
