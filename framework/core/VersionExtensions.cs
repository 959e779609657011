namespace Tolvo.Core;

/// <summary>Makes the next version number, resetting the parts after the one that grows.</summary>
public static class VersionExtensions
{
    /// <summary>The major part raised by the step and the later parts reset, keeping how many parts there are.</summary>
    public static Version NextMajor(this Version self, int step = 1)
    {
        Check(self, step);
        return Make(self.Major + step, 0, self.Build < 0 ? -1 : 0, self.Revision < 0 ? -1 : 0);
    }

    /// <summary>The minor part raised by the step and the later parts reset, keeping how many parts there are.</summary>
    public static Version NextMinor(this Version self, int step = 1)
    {
        Check(self, step);
        return Make(self.Major, self.Minor + step, self.Build < 0 ? -1 : 0, self.Revision < 0 ? -1 : 0);
    }

    /// <summary>Three parts, or four with the revision reset when there was one.</summary>
    public static Version NextBuild(this Version self, int step = 1)
    {
        Check(self, step);
        return self.Revision < 0
            ? new Version(self.Major, self.Minor, Math.Max(self.Build, 0) + step)
            : new Version(self.Major, self.Minor, self.Build + step, 0);
    }

    /// <summary>Always four parts.</summary>
    public static Version NextRevision(this Version self, int step = 1)
    {
        Check(self, step);
        return new Version(self.Major, self.Minor, Math.Max(self.Build, 0), Math.Max(self.Revision, 0) + step);
    }

    /// <summary>Adds each step to its part, an absent part counting as -1; the sums decide how many parts there are.</summary>
    public static Version WithStep(this Version self, int major = 0, int minor = 0, int build = 0, int revision = 0)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentOutOfRangeException.ThrowIfNegative(major);
        ArgumentOutOfRangeException.ThrowIfNegative(minor);
        return Make(self.Major + major, self.Minor + minor, self.Build + build, self.Revision + revision);
    }

    private static void Check(Version self, int step)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentOutOfRangeException.ThrowIfNegative(step);
    }

    private static Version Make(int major, int minor, int build, int revision) =>
        revision >= 0 ? new Version(major, minor, build, revision)
        : build >= 0 ? new Version(major, minor, build)
        : new Version(major, minor);
}
