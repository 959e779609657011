namespace Tolvo.Saving;

/// <summary>What a report about the save files is about.</summary>
public enum SavingTelemetryEventType
{
    MismatchedHash,
    MismatchedLegacyHash,
    HashWriteException,
    SaveFileWriteException,
    HashReadException,
    SaveFileReadException,
    ModuleUpdateSuccess,
    ModuleUpdateFailure,
    LegacyLoadingFailure,
}
