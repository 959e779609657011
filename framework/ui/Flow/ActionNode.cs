using System.Xml;
using Tolvo.Flow.Extensions;

namespace Tolvo.Flow;

/// <summary>One navigation step of the flow: the view it shows and how it gets there.</summary>
public sealed class ActionNode
{
    /// <summary>The parameter through which every change names the action that caused it.</summary>
    public const string ActionParam = "ACTION";

    /// <summary>The parameter through which a displayed view learns which view was current before it.</summary>
    public const string FromParam = "FROM";

    private readonly Dictionary<string, object?> _parameters = [];

    /// <summary>Reads an action element; absent or unreadable attributes keep their defaults.</summary>
    public ActionNode(XmlElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var attributes = element.Attributes;
        Key = attributes.ReadString("key");
        View = attributes.ReadString("view");
        Loading = Read(attributes, "loading", false);
        Reload = Read(attributes, "reload", false);
        Popup = Read(attributes, "popup", false);
        Reposition = Read(attributes, "reposition", true);
        Overlay = Read(attributes, "overlay", true);
        Queue = Read(attributes, "queue", false);
        UnstackAllPopup = Read(attributes, "unstackAllPopup", false);
        UnstackPreviousPopup = Read(attributes, "unstackPreviousPopup", false);
        DevelopmentOnly = Read(attributes, "development", false);
        AddParameter(ActionParam, Key);
        if (element.HasChildNodes)
        {
            FlowElements.ReadParameters(element, _parameters, $"action {Key}");
        }
    }

    /// <summary>Builds an action in code, as a launch does.</summary>
    public ActionNode(
        string key, string view, bool loading, bool popup, bool reload, bool reposition, bool overlay, bool unstackAllPopup,
        bool unstackPreviousPopup, bool queue)
    {
        (Key, View, Loading, Popup, Reload, Reposition, Overlay) = (key, view, loading, popup, reload, reposition, overlay);
        (UnstackAllPopup, UnstackPreviousPopup, Queue) = (unstackAllPopup, unstackPreviousPopup, queue);
        AddParameter(ActionParam, key);
    }

    /// <summary>The name the action is triggered by.</summary>
    public string Key { get; }

    /// <summary>The key of the view to show; empty when no new view is shown, as when a pop-up closes.</summary>
    public string View { get; }

    /// <summary>Shows the loading screen, and lets the leaving scenes go before the next one loads.</summary>
    public bool Loading { get; }

    /// <summary>Whether a pop-up shows the overlay behind it.</summary>
    public bool Overlay { get; }

    /// <summary>Whether the view opens over the open ones, rather than in their place.</summary>
    public bool Popup { get; }

    /// <summary>When triggered during a change, waits for it rather than being dropped.</summary>
    public bool Queue { get; }

    /// <summary>Whether the view is loaded afresh even when it is the current one.</summary>
    public bool Reload { get; }

    /// <summary>Leads to a developer's screen: a release build refuses it, whatever asks for it.</summary>
    public bool DevelopmentOnly { get; }

    /// <summary>Whether the view moves to its depth on opening: the front for a screen, nearer per view for a pop-up.</summary>
    public bool Reposition { get; }

    /// <summary>Whether a pop-up first takes off every open view above the bottom one.</summary>
    public bool UnstackAllPopup { get; }

    /// <summary>Whether a pop-up first takes off the pop-up on top.</summary>
    public bool UnstackPreviousPopup { get; }

    /// <summary>The parameters handed to the views with the change, the action's own key among them.</summary>
    public IReadOnlyDictionary<string, object?> Parameters => _parameters;

    /// <summary>Adds a parameter, or replaces one of the same key.</summary>
    public void AddParameter(string key, object? value) => _parameters[key] = value;

    /// <summary>The parameter under a key, or null.</summary>
    public object? GetParameter(string key) => _parameters.GetValueOrDefault(key);

    private static bool Read(XmlAttributeCollection attributes, string name, bool fallback) =>
        attributes.TryParseBool(name, out var value) ? value : fallback;
}
