namespace Tolvo.Engine;

/// <summary>Lets an object keep its working state and its saved members in step.</summary>
public interface ISaveHooks
{
    /// <summary>Runs on an original before its saved members are copied.</summary>
    void BeforeStore();

    /// <summary>Runs once the saved members have been read or copied, before any creation hook. Other objects may not be filled yet.</summary>
    void AfterRestore();
}
