using System.Collections;

namespace Tolvo.Configurations;

/// <summary>A named list inside a configuration document.</summary>
public sealed class TitledList
{
    public TitledList(string? name, ArrayList? entries) => (Name, Entries) = (name ?? "", entries ?? []);

    public TitledList(Hashtable table) => (Name, Entries) = (table[Keys.Name] as string ?? "", table[Keys.Entries] as ArrayList);

    public string Name { get; set; }

    public ArrayList? Entries { get; set; }

    public static class Keys
    {
        public const string Entries = "Entries";
        public const string Name = "Name";
    }
}
