using Tolvo.Saving;

namespace Tolvo.AgeGates;

/// <summary>The user's saved birth year and the age it gives.</summary>
public class UserInfo
{
    /// <summary>The age from which a user counts as a grown-up; 0 when unknown.</summary>
    public int AdulthoodAge { get; set; }

    /// <summary>0 when none was saved.</summary>
    public int BirthYear { get; set; }

    /// <summary>The user's age in years from the saved birth year; the current year when none was saved.</summary>
    public int Age => GetAgeInYears(BirthYear);

    /// <summary>Whether the user counts as a child: always when the adulthood age or the age is not known.</summary>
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

    /// <summary>Reads the birth year from the save; 0 when none was saved.</summary>
    public void Load(SaveManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        BirthYear = manager.Load(SaveManagerKeys.BirthYear, 0);
    }

    /// <summary>Writes the birth year to the save.</summary>
    public void Save(SaveManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Save(SaveManagerKeys.BirthYear, BirthYear, allowICloud: true);
    }

    /// <summary>The names under which the user's details are saved.</summary>
    public static class SaveManagerKeys
    {
        /// <summary>The saved name of the birth year.</summary>
        public const string BirthYear = "BIRTHYEAR";
    }
}
