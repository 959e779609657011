namespace Tolvo.WebViews;

/// <summary>The manager's own reactions to native reports, and the callbacks given with the page now shown.</summary>
public static class CallbackHandler
{
    private static CallbackHandler<NativeWebViewCallbackKey>? s_native;
    private static CallbackHandler<NativeWebViewOptionType>? s_user;

    /// <summary>The manager's own reactions to the native reports, made on first use.</summary>
    public static CallbackHandler<NativeWebViewCallbackKey> Native => s_native ??= new();

    /// <summary>The callbacks given with the page now shown, made on first use.</summary>
    public static CallbackHandler<NativeWebViewOptionType> User => s_user ??= new();
}
