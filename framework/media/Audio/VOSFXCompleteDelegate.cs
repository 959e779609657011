namespace Tolvo.Audio;

/// <summary>Hears that a voiceover sound has ended or been stopped.</summary>
public delegate void VOSFXCompleteDelegate();
