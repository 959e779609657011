namespace Tolvo.TolvoNetwork;

/// <summary>Marks where the cloud storage's debug buttons go in the network's developer menu; it does nothing itself.</summary>
public sealed class TNCloudStorageDebugButtons : Component;
