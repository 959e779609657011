using System.Xml;
using Tolvo.Flow.Extensions;

namespace Tolvo.Flow;

/// <summary>One screen of the flow: the scene that holds it and the actions of its own.</summary>
public sealed class ViewNode
{
    private readonly Dictionary<string, object?> _parameters = [];
    private readonly Dictionary<string, ActionNode> _actions = [];

    /// <summary>Reads a view element; absent or unreadable attributes keep their defaults.</summary>
    public ViewNode(XmlElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var attributes = element.Attributes;
        Key = attributes.ReadString("key");
        Name = attributes.ReadString("name");
        DefaultAction = attributes.ReadString("defaultAction");
        ContextName = attributes.ReadString("contextName");
        ExitsOnBack = attributes.TryParseBool("exitsOnBack", out var exits) && exits;
        OverlayOffset = attributes.TryParseFloat("overlayOffset", out var offset) ? offset : 1f;
        TrackTelemetry = !attributes.TryParseBool("trackTelemetry", out var tracks) || tracks;
        ClearActionQueue = attributes.TryParseBool("clearActionQueue", out var clears) && clears;
        if (!element.HasChildNodes)
        {
            return;
        }

        FlowElements.ReadParameters(element, _parameters, $"view {Key}");
        foreach (var child in FlowElements.Children(element, FlowElements.Action))
        {
            var action = new ActionNode(child);
            if (!_actions.TryAdd(action.Key, action))
            {
                Log.Info($"An action with the key {action.Key} already exists in the view {Key}");
            }
        }
    }

    /// <summary>Builds a view in code; its maps start empty.</summary>
    public ViewNode(string key, string name, float? overlayOffset, bool exitOnBack, string contextName, bool trackTelemetry)
    {
        (Key, Name, OverlayOffset, ExitsOnBack, ContextName, TrackTelemetry) =
            (key, name, overlayOffset, exitOnBack, contextName, trackTelemetry);
    }

    /// <summary>The view's local actions by key.</summary>
    public IReadOnlyDictionary<string, ActionNode> Actions => _actions;

    /// <summary>Drops the actions still queued once this view is displayed.</summary>
    public bool ClearActionQueue { get; set; }

    /// <summary>The back key asks to leave the app rather than navigate.</summary>
    public bool ExitsOnBack { get; set; }

    /// <summary>Opens a telemetry context and timed event while the view is open.</summary>
    public bool TrackTelemetry { get; set; } = true;

    /// <summary>The name of the view's telemetry context and timed event.</summary>
    public string ContextName { get; set; } = "";

    /// <summary>The action that the back key triggers.</summary>
    public string DefaultAction { get; set; } = "";

    /// <summary>The name the view is shown by, and found on the stack by.</summary>
    public string Key { get; set; }

    /// <summary>The scene to load, which is also the name of the object in it that carries the view.</summary>
    public string Name { get; set; }

    /// <summary>How far in front of the top view the overlay goes while this view is the target.</summary>
    public float? OverlayOffset { get; set; }

    /// <summary>The parameters written in the view's element.</summary>
    public IReadOnlyDictionary<string, object?> Parameters => _parameters;

    /// <summary>Adds a parameter, or replaces one of the same key.</summary>
    public void AddParameter(string key, object? value) => _parameters[key] = value;

    /// <summary>The parameter under a key, or null.</summary>
    public object? GetParameter(string key) => _parameters.GetValueOrDefault(key);

    /// <summary>Adds a local action, or replaces one of the same key.</summary>
    public void AddAction(ActionNode action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions[action.Key] = action;
    }

    /// <summary>The local action of that key, or null.</summary>
    public ActionNode? GetAction(string key) => _actions.GetValueOrDefault(key);
}
