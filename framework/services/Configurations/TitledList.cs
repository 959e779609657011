using System.Collections;

namespace Tolvo.Configurations;

/// <summary>A named list inside a configuration document.</summary>
public sealed class TitledList
{
    /// <summary>A list of that name and entries; null stands for empty.</summary>
    public TitledList(string? name, ArrayList? entries) => (Name, Entries) = (name ?? "", entries ?? []);

    /// <summary>A list read from its document member; without entries they are null.</summary>
    public TitledList(Hashtable table) => (Name, Entries) = (table[Keys.Name] as string ?? "", table[Keys.Entries] as ArrayList);

    /// <summary>The list's name; empty when none is given.</summary>
    public string Name { get; set; }

    /// <summary>The list's entries, or null.</summary>
    public ArrayList? Entries { get; set; }

    /// <summary>The names of a list's members in the document.</summary>
    public static class Keys
    {
        /// <summary>The member that holds the entries.</summary>
        public const string Entries = "Entries";
        /// <summary>The member that holds the name.</summary>
        public const string Name = "Name";
    }
}
