namespace Tolvo.Platforms;

/// <summary>Has Android report every breach of its policies, for development builds.</summary>
public static class AndroidStrictMode
{
    /// <summary>The Android class that sets the policies.</summary>
    public const string JavaClassName = "com.tolvo.platforms.android.AndroidStrictMode";

    /// <summary>Has Android report every breach of its policy for threads; only on Android.</summary>
    public static void SetThreadPolicyDetectAll() => Call("setThreadPolicyDetectAll");

    /// <summary>Has Android report every breach of its policy for the process; only on Android.</summary>
    public static void SetVmPolicyDetectAll() => Call("setVmPolicyDetectAll");

    private static void Call(string method)
    {
        if (Application.Platform == RuntimePlatform.Android)
        {
            DeviceBridge.Class(JavaClassName).Call(method);
        }
    }
}
