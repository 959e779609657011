namespace Tolvo.Platforms;

/// <summary>Has Android report every breach of its policies, for development builds.</summary>
public static class AndroidStrictMode
{
    public const string JavaClassName = "com.tolvo.platforms.android.AndroidStrictMode";

    public static void SetThreadPolicyDetectAll() => Call("setThreadPolicyDetectAll");

    public static void SetVmPolicyDetectAll() => Call("setVmPolicyDetectAll");

    private static void Call(string method)
    {
        if (Application.Platform == RuntimePlatform.Android)
        {
            DeviceBridge.Class(JavaClassName).Call(method);
        }
    }
}
