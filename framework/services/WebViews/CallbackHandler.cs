namespace Tolvo.WebViews;

/// <summary>The manager's own reactions to native reports, and the callbacks given with the page now shown.</summary>
public static class CallbackHandler
{
    private static CallbackHandler<NativeWebViewCallbackKey>? s_native;
    private static CallbackHandler<NativeWebViewOptionType>? s_user;

    public static CallbackHandler<NativeWebViewCallbackKey> Native => s_native ??= new();

    public static CallbackHandler<NativeWebViewOptionType> User => s_user ??= new();
}
