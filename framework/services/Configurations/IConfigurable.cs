namespace Tolvo.Configurations;

/// <summary>Something that is handed its configuration.</summary>
public interface IConfigurable<in T>
{
    /// <summary>Hands over the configuration.</summary>
    T Configuration { set; }
}
