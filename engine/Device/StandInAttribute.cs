namespace Tolvo.Engine;

/// <summary>Marks a class as this host's version of a Java class. Its public instance members answer for the Java ones.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StandInAttribute(string javaClassName) : Attribute
{
    /// <summary>Written at the start of a name in place of the app's package identifier.</summary>
    public const string Package = "{package}";

    /// <summary>The Java class it answers for, with <see cref="Package"/> replaced by the app's identifier.</summary>
    public string JavaClassName => javaClassName.Replace(Package, Application.Identifier);
}
