namespace Tolvo.Engine;

/// <summary>Saves what is on the screen as a PNG image in the app's data folder.</summary>
public static class ScreenCapture
{
    /// <summary>Writes the last frame drawn; a run without a graphics device has no picture and writes nothing.</summary>
    /// <returns>The file written, or null.</returns>
    public static string? CaptureScreenshot(string fileName)
    {
        if (Graphics.Device is null)
        {
            return null;
        }

        var picture = new RenderTexture(Screen.Width, Screen.Height);
        Graphics.CopyScreen(picture);
        var path = Path.Combine(Application.PersistentDataPath, fileName);
        AtomicFile.WriteAllBytes(path, picture.EncodeToPng());
        return path;
    }
}
