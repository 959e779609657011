namespace Tolvo.TolvoNetwork;

/// <summary>One row of the package table: the Android package id of an app of ours and its acronym.</summary>
public sealed class AppPackage
{
    [Saved] private string _package = "";
    [Saved] private string _acronym = "";

    /// <summary>The Android package id of the app.</summary>
    public string Package
    {
        get => _package;
        set => _package = value;
    }

    /// <summary>The app's acronym.</summary>
    public string Acronym
    {
        get => _acronym;
        set => _acronym = value;
    }
}
