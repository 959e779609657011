using Tolvo.Saving;

namespace Tolvo.AgeGates;

/// <summary>The user's saved birth year and the age it gives.</summary>
public class UserInfo
{
    /// <summary>The age from which a user counts as a grown-up; 0 when unknown.</summary>
    public int AdulthoodAge { get; set; }

    /// <summary>0 when none was saved.</summary>
    public int BirthYear { get; set; }

    public int Age => GetAgeInYears(BirthYear);

    public bool IsUnderage => AdulthoodAge < 1 || Age < 1 || Age < AdulthoodAge;

    /// <summary>Years since the birth year; a year not yet past gives 0, and 0 (none saved) gives the current year.</summary>
    public static int GetAgeInYears(int birthYear)
    {
        if (birthYear < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(birthYear), "birthYear cannot be negative.");
        }

        var year = Time.LocalNow.Year;
        return birthYear < year ? year - birthYear : 0;
    }

    public void Load(SaveManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        BirthYear = manager.Load(SaveManagerKeys.BirthYear, 0);
    }

    public void Save(SaveManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Save(SaveManagerKeys.BirthYear, BirthYear, allowICloud: true);
    }

    public static class SaveManagerKeys
    {
        public const string BirthYear = "BIRTHYEAR";
    }
}
