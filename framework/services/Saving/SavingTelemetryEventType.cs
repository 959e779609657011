namespace Tolvo.Saving;

/// <summary>What a report about the save files is about.</summary>
public enum SavingTelemetryEventType
{
    /// <summary>A file did not match its digest.</summary>
    MismatchedHash,
    /// <summary>A legacy file did not match its digest.</summary>
    MismatchedLegacyHash,
    /// <summary>A digest could not be written.</summary>
    HashWriteException,
    /// <summary>A save file could not be written.</summary>
    SaveFileWriteException,
    /// <summary>A digest could not be read.</summary>
    HashReadException,
    /// <summary>A save file could not be read.</summary>
    SaveFileReadException,
    /// <summary>The legacy file's values were moved into the signed file.</summary>
    ModuleUpdateSuccess,
    /// <summary>The legacy file's values could not all be moved into the signed file.</summary>
    ModuleUpdateFailure,
    /// <summary>The legacy file could not be read.</summary>
    LegacyLoadingFailure,
}
