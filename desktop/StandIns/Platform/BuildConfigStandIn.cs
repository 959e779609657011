namespace Tolvo.Desktop.StandIns;

/// <summary>The app's build number, under the Java field's name.</summary>
[StandIn(StandInAttribute.Package + ".BuildConfig")]
public sealed class BuildConfigStandIn
{
    public int VERSION_CODE => Application.BuildNumber;
}
