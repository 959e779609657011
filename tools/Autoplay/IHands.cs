namespace SundrelQuest.Tools.Autoplay;

/// <summary>What the robot does to the app: fingers on the screen, the back key, and putting the app away and back.</summary>
/// <remarks>Everything goes in where the device's own input would, and the app sees it from the next frame.</remarks>
internal interface IHands
{
    /// <param name="position">In logical pixels from the bottom left.</param>
    /// <param name="isAlone">
    /// Whether no other finger is down from its landing to its lifting, so that a mouse's left button can stand for it.
    /// </param>
    void Finger(int finger, TouchPhase phase, Vector2 position, bool isAlone);

    void Back();

    /// <summary>Puts the app away, as a child pressing the device's home button does, and brings it back after a while.</summary>
    void PutAway(double seconds);

    /// <summary>Ends the app, as closing its window does.</summary>
    void Close();
}
